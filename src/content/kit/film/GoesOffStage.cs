namespace Caldrin.Content;

/// <summary>
/// Carries on out of sight whatever a film has sent off the stage, at the pace at which it went: a wide window shows the
/// scenery going on beside the picture, where somebody who stopped just past the picture's edge would stand about in view.
/// It lets go as soon as anything else moves it, as the next film that brings it back.
/// </summary>
public sealed class GoesOffStage : Component
{
    // Beyond this, in the set's units from its middle, no window's sides reach.
    private const float OutOfSight = 60;

    // Less than this, squared, from where it was put is no move by anything else.
    private const float MovedByOthers = 1e-6f;

    private Vector2 placed;
    private Node world = null!;
    private Vector2 velocity;
    private string? move;
    private bool started;

    /// <summary>
    /// Sends it on from where it stands, <paramref name="velocity"/> units of <paramref name="world"/>, the set's own space,
    /// a second; a figure goes on with the looping <paramref name="move"/>, as its walk.
    /// </summary>
    public void Set(Node world, Vector2 velocity, string? move)
    {
        (this.world, this.velocity, this.move, started) = (world, velocity, move, false);
        Enabled = true;
    }

    protected override void OnFrame()
    {
        if (!started)
        {
            // The film's last word on the figure at its mark, as to stand idle, came in the same frame: the walk goes on.
            (placed, started) = (Node.Position2D, true);
            if (move is not null)
                Node.Get<ISkeletal>()?.Play(move, loop: true);
        }

        var place = world.PointToLocal(Node.Position2D);
        if (Vector2.DistanceSquared(Node.Position2D, placed) > MovedByOthers || MathF.Abs(place.X) > OutOfSight)
        {
            Enabled = false;
            return;
        }

        Node.Position2D = placed = world.PointToWorld(place + (velocity * Time.Delta));
    }
}
