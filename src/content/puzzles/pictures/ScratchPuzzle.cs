using static Caldrin.Content.PuzzleKit;
using static Caldrin.Content.Ui;

namespace Caldrin.Content;

/// <summary>The cart has splashed the town map with mud. Wiped clean, it shows the way to the harbour.</summary>
public sealed class ScratchPuzzle : Puzzle
{
    /// <summary>Wide enough for four or five sweeps to do it.</summary>
    private const int Brush = 190;
    private const float PeopleScale = 0.62f;
    private const float PeopleY = 390;

    /// <summary>Far enough in that his head stays clear of the hint's bulb in the top corner.</summary>
    private const float TomX = 200;

    protected override Node Build()
    {
        // The opening's hand rubs the whole board in one stroke, from edge to edge and down to its foot, as a stroke must to
        // win: copied, it clears the mud.
        Vector2[] rubbing =
            [new(-4, 2.6f), new(4, 0.9f), new(-4, -0.8f), new(4, -2.5f), new(-4, -4.2f), new(4, -5.9f), new(-4, -7.6f)];
        const float Rubbing = 3.6f;
        var hint = DraggingHand(Rubbing, rubbing).LeavingTrail(Rubbing, rubbing);
        var leaves = new EraseHandlerChild { brushRadius = Brush, isCentred = true };
        var mud = new EraseHandler { brushRadius = Brush, child = leaves, newPlayObj = hint, isCentred = true };
        var peek = Picture(ArtKey("scratch/map")).Named("Tip").At(Alignment.Bottom, 0, 650).Hidden();
        var undone = Icon(ArtKey("parts/miss"), 120).Named("Undone").At(0, 0).Hidden();
        var root = Widgets(
            Picture("art/scenery/maple-street/sky").At(0, 700).Spreading(),
            // The lawn goes on down beside the board, so that a wide screen shows grass at its sides.
            Picture(ArtKey("scratch/bushes")).At(0, -200).Spreading(),
            // They stand on the verge above the board, whole, where its top edge cuts nobody in half, and small enough that
            // their heads keep below the level's bar; standing so high, they cheer on the spot rather than jump up into it.
            Box("Hero", 0, 0).With(new TomControl { initAniName = Moves.Think, scale = PeopleScale }).At(-300, PeopleY)
                .Reacts(won: Moves.Happy),
            Cast.InCanvas(Cast.Tom, Moves.Worry, PeopleScale, facesLeft: true).At(TomX, PeopleY).Reacts(won: Moves.Happy),
            Picture(ArtKey("scratch/map")).At(Alignment.Bottom, 0, 650),
            Layer("scratch/mud", takesPointer: true).With(mud, new RubbingSound()),

            // The leaves come back at every release, even the winning one.
            Layer("scratch/leaves", takesPointer: false).With(leaves).OnOutcome(_ => leaves.Node.SetActive(false)),
            peek,
            Picture(ArtKey("scratch/frame")).At(Alignment.Bottom, 0, 680),
            undone,
            hint).Stretched().WithHint(() => Peek(peek));

        // A stroke let go of too soon is not undone in silence: a red cross pops up where the finger lifted, with a dull
        // knock, and fades as the mud settles back.
        mud.Undone.Wire(at =>
        {
            undone.Require<UiRect>().AnchoredPosition = root.Require<UiRect>().ScreenToLocal(at);
            ShowAMoment(undone);
            SoundScene.Play(Sounds.Knock);
        });
        return root;
    }

    private static void ShowAMoment(Node mark)
    {
        const float PopSeconds = 0.2f, HoldSeconds = 0.7f, FadeSeconds = 0.4f;
        var image = mark.Require<Image>();
        mark.SetActive(true);
        image.Color = Color.White;
        new Tween(0.3f, 1, PopSeconds, size => mark.LocalScale = new Vector3(size)) { Ease = Ease.OutBack }.Start();
        new Tween(1, 0, FadeSeconds, alpha => image.Color = Color.White.WithAlpha(alpha))
        {
            Delay = PopSeconds + HoldSeconds,
            Ease = Ease.InQuad,
            OnComplete = () => mark.SetActive(false),
        }.Start();
    }

    /// <summary>The tip: for a moment the mud thins, and the map shows what it holds under it.</summary>
    private static void Peek(Node map)
    {
        const float Seen = 0.7f, Fade = 0.4f, Hold = 1.6f;
        var image = map.Require<Image>();
        image.Color = Color.White.WithAlpha(0);
        map.SetActive(true);
        new Tween(0, Seen, Fade, alpha => image.Color = Color.White.WithAlpha(alpha)).Start();
        new Tween(Seen, 0, Fade, alpha => image.Color = Color.White.WithAlpha(alpha)) { Delay = Fade + Hold }.Start();
    }

    /// <summary>The brush takes screen pixels for the picture's, so it stands on the middle of the screen's bottom edge.</summary>
    private static Node Layer(string picture, bool takesPointer)
    {
        var texture = SpriteOf(picture)?.Texture ?? new PixelTexture(1, 1);
        return Box(Path.GetFileName(picture), texture.Width, texture.Height)
            .With(new RawImage { Texture = texture, TakesPointer = takesPointer })
            .At(Alignment.Bottom, 0, texture.Height / 2f);
    }

    private sealed class RubbingSound : Component, IDragListener
    {
        private const float Stroke = 500;

        private float travelled = Stroke;

        public void OnDrag(PointerEvent pointer)
        {
            travelled += pointer.Delta.Length();
            if (travelled < Stroke)
                return;
            travelled = 0;
            SoundScene.Play(Sounds.Scratch);
        }
    }
}
