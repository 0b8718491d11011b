using Tessary.Caldrin;

namespace Caldrin.Bench;

/// <summary>
/// A finger rubbing to and fro across a picture as large as the screen, with fresh pixels under it in every frame.
/// </summary>
internal static class ScratchBench
{
    private const int FramesAcross = 20;

    public static FrameCosts Measure()
    {
        using var game = new Harness();
        var picture = new PixelTexture((int)Screen.Width, (int)Screen.Height);
        Array.Fill(picture.Pixels, Color.Gray);
        var cover = new Node("Cover", new RawImage { Texture = picture }, new EraseHandler { brushRadius = 150 });
        cover.Require<UiRect>().Stretch();
        Stage.Add(new Node("Canvas", new Canvas()).With(cover));
        game.Step();
        game.Press(Vector2.One);

        var frame = 0;
        return FrameCosts.Of(() =>
        {
            var across = MathF.Abs((frame % (2 * FramesAcross)) - FramesAcross) / FramesAcross;
            Input.PushPointerMove(new Vector2(across * Screen.Width, ++frame * 0.8f));
            game.Step();
        });
    }
}
