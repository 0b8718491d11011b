namespace Caldrin.Content;

/// <summary>Moves the column of notices to the place that the screen on top asks for, and back when it goes.</summary>
public sealed class FollowsToastPlace : Component
{
    private const float Slack = 0.01f;

    private UiRect rect = null!;
    private Vector2 ownPosition;
    private Vector2 ownPivot;
    private bool isPlaced;

    protected override void OnStart()
    {
        rect = Node.Require<UiRect>();
        (ownPosition, ownPivot) = (rect.AnchoredPosition, rect.Pivot);
    }

    protected override void OnLateFrame()
    {
        if (ToastPlace.Current is { } place)
        {
            // Written only when it moves, so that a still screen lays nothing out again.
            rect.Pivot = (place.rises ? Alignment.Bottom : Alignment.Top).Fraction();
            var point = new Vector3(place.Node.Position.XY(), Node.Position.Z);
            if (Vector3.DistanceSquared(point, Node.Position) > Slack)
                Node.Position = point;
            isPlaced = true;
        }
        else if (isPlaced)
        {
            rect.Pivot = ownPivot;
            rect.AnchoredPosition = ownPosition;
            isPlaced = false;
        }
    }
}
