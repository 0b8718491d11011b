namespace Tessary.Caldrin;

/// <summary>
/// The figures of a circling gesture for developers' commands. It only holds them: the game has no such commands.
/// </summary>
public sealed class GmCommandController : Component
{
    public int numOfCircleToShow = 1;
    public List<Vector2> gestureDetector = [];
    public Vector2 gestureSum;
    public float gestureLength;
    public int gestureCount;
    public int exp;
}
