namespace Tessary.Caldrin;

/// <summary>
/// A row of tiles that scrolls without end: the one that has left the view joins the other end. Keep its node at x = 0.
/// </summary>
public sealed class LoopMove : Background
{
    public const float TileWidth = 10.8f;

    /// <summary>From left to right.</summary>
    public Node[] backTrans = [];

    private readonly List<Renderer> spriteRenderers = [];
    private float[] backPosX = [];

    public void UpdateData(float moveSpeed)
    {
        speed = moveSpeed;
        if (!isTest)
            return;
        if (spriteRenderers.Count == 0)
            LineUp();
        RefreshView();
        Step(Time.FrameStep);
    }

    /// <summary>Puts every tile back where the scene had it.</summary>
    public void Init()
    {
        foreach (var (tile, x) in backTrans.Zip(backPosX))
            tile.LocalPosition = tile.LocalPosition with { X = x };
        LineUp();
    }

    protected override void OnCreated()
    {
        backPosX = Array.ConvertAll(backTrans, tile => tile.LocalPosition.X);
        mainCamera ??= Node.GetInChildren<Camera>(includeInactive: true);
    }

    protected override void OnStart()
    {
        base.OnStart();
        LineUp();
        RefreshView();
    }

    protected override void OnFrame() => RefreshView();

    protected override void Step(float seconds)
    {
        foreach (var tile in backTrans)
            tile.Position2D -= new Vector2(speed * seconds, 0);
        if (spriteRenderers is not [var first, .., var last] || IsInView(first))
            return;

        first.Node.LocalPosition = new Vector3(last.Node.Position.X + TileWidth, first.Node.LocalPosition.Y, 0);
        spriteRenderers.RemoveAt(0);
        spriteRenderers.Add(first);
    }

    private void LineUp()
    {
        spriteRenderers.Clear();
        spriteRenderers.AddRange(backTrans.Select(tile => tile.Get<Renderer>()).OfType<Renderer>());
    }
}
