namespace Tessary.Caldrin;

/// <summary>A flake that drifts down and melts at the ground.</summary>
public sealed class SnowMove : Component
{
    private const float GroundY = -3;

    public float speed = 1;
    public Vector3 dic = -Vector3.UnitY;

    protected override void OnFrame()
    {
        if (Node.Position.Y > GroundY)
            Node.Position += dic * speed * Time.Delta;
        else
            Node.SetActive(false);
    }
}
