namespace Tessary.Caldrin;

/// <summary>A bar that rises for a while whenever the player taps any collider.</summary>
public sealed class BlockLineCtr : Component
{
    /// <summary>Seconds for which it rises.</summary>
    public float allTime;

    public float speed;

    private float time;
    private bool isMove;

    protected override void OnFrame()
    {
        isMove |= MiniGamePointer.Pressed && MiniGamePointer.ColliderUnder(Node) is not null;
        if (!isMove)
            return;
        Node.Position += Vector3.UnitY * speed * Time.Delta;
        time += Time.Delta;
        if (time >= allTime)
            (isMove, time) = (false, 0);
    }
}
