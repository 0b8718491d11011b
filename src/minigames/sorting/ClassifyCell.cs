namespace Tessary.Caldrin;

/// <summary>A piece of the sorting game, which knows its box. Its node has a sprite, a box collider and an animator.</summary>
public sealed class ClassifyCell : Component
{
    public const string SnapTrigger = "isRate";

    private const int PlacedOrder = 1;
    private const float LineWidth = 0.05f;

    public Node selfBoxTrans = null!;

    /// <summary>The guide line: a line renderer whose first child is an arrow that points to the right.</summary>
    public Template lineRenderPre = null!;

    /// <summary>How near to the box, on each axis, it must be dropped.</summary>
    public Vector2 offsetRange;

    private LineRenderer? line;

    internal SpriteRenderer Picture => Node.Require<SpriteRenderer>();

    /// <summary>On only while the piece lies loose.</summary>
    internal BoxCollider col => Node.Require<BoxCollider>();

    /// <summary>Snaps into the box if it is near enough, and says whether it did.</summary>
    public bool IsCanPut()
    {
        var gap = Vector2.Abs(selfBoxTrans.Position2D - Node.Position2D);
        if (gap.X >= offsetRange.X || gap.Y >= offsetRange.Y)
            return false;
        Node.Position = selfBoxTrans.Position;
        Node.Get<Animator>()?.SetTrigger(SnapTrigger);
        Picture.SortingOrder = PlacedOrder;
        return true;
    }

    public void IsCanShowTipLine()
    {
        if (!col.Enabled)
            return;

        // Beside the piece, so that the line neither turns with it nor outlives the mini-game.
        line ??= lineRenderPre.Instantiate(Node.Parent).Require<LineRenderer>();
        (line.Color, line.EndColor, line.Width) = (Color.Blue, Color.Red, LineWidth);
        line.Node.SetLayerOfTree(Node.Layer);
        line.Node.SetActive(true);
        Aim(line);
    }

    public void HideTipLine()
    {
        line?.Node.SetActive(false);
        line = null;
    }

    protected override void OnFrame()
    {
        if (line is not null)
            Aim(line);
    }

    private void Aim(LineRenderer guide)
    {
        guide.Points.Clear();
        guide.Points.Add(Node.Position - Vector3.UnitZ);
        guide.Points.Add(selfBoxTrans.Position - Vector3.UnitZ);

        var (arrow, way) = (guide.Node.Children[0], selfBoxTrans.Position2D - Node.Position2D);
        arrow.Position = selfBoxTrans.Position;
        arrow.Angle = float.RadiansToDegrees(MathF.Atan2(way.Y, way.X));
    }
}
