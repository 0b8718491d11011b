namespace Tessary.Caldrin;

/// <summary>Leaves a straight line, from blue to red, for every long swipe.</summary>
public sealed class CutImgLine : Component
{
    private const float ShortestSwipe = 1;
    private const float Width = 0.2f;

    /// <summary>A hidden node with a <see cref="LineRenderer"/>, copied for each swipe.</summary>
    public Node lineRenderPre = null!;

    public Material? renderMat;

    private Vector2 startPos = Vector2.NaN;

    protected override void OnFrame()
    {
        if (Input.Pressed)
            startPos = MiniGamePointer.InWorld(Node);
        if (!Input.Released)
            return;
        var endPos = MiniGamePointer.InWorld(Node);
        if (Vector2.Distance(startPos, endPos) > ShortestSwipe)
            Draw(endPos);
    }

    private void Draw(Vector2 endPos)
    {
        var stroke = new Stroke(lineRenderPre, Node, Width, renderMat);
        (stroke.Line.Color, stroke.Line.EndColor) = (Color.Blue, Color.Red);
        stroke.Add(startPos);
        stroke.Add(endPos);
        stroke.Node.SetActive(true);
    }
}
