using static Caldrin.Content.PuzzleKit;

namespace Caldrin.Content;

/// <summary>A puzzle in which swipes cut one shape to pieces.</summary>
public abstract class CuttingPuzzle : Puzzle
{
    protected static Node Shape(string picture, float x, float y, IEnumerable<Vector2> outline, RigidBody body) =>
        Place(Sliceable.PieceName, x, y).With(body, new Sliceable
        {
            sprite = SpriteOf(picture),
            outline = [.. outline],
            rimColor = Palette.Ink,
            rimWidth = 0.07f,
            SortingOrder = Depth.Front,
        });

    /// <summary>
    /// Adds the shape, the knife, and a hand that shows a swipe. The tip button lays out the cuts that win in dots, until
    /// the next swipe.
    /// </summary>
    protected static Node Cut(Node root, CutMeshCtr controller, Vector2 hintFrom, Vector2 hintTo, params (Vector2 From, Vector2 To)[] cuts)
    {
        var slicer = new SwipeSlicer
        {
            cutMeshCtr = controller,
            indicatorPrefab = new Template("Slash", () => Thing("parts/slash", order: Depth.Effects)),
            tipObj = new Node("Tip").With([.. cuts.Select(cut => DottedLine(Depth.Effects, cut.From, cut.To))]),
        };
        root.WithHint(slicer.tipObj);
        slicer.Sliced.Wire(() => SoundScene.Play(Sounds.Cut));
        return root.With(controller, slicer).With(controller.Weight, Widgets(DraggingHand(1, hintFrom, hintTo).LeavingTrail(1, hintFrom, hintTo).UntilPressed()));
    }

    /// <summary>
    /// A swipe that cuts nothing leaves its stroke in the air for a moment, with a swish, and a cross, so that a quick one is
    /// seen to have been made, where it went, and that it cut nothing. A touch that never moved, which the knife counts as
    /// well, shows its cross where it touched, so that the knife it cost is not spent unseen.
    /// </summary>
    protected static void Whiff(Node root, (Vector2 From, Vector2 To) swipe, Vector2 cross)
    {
        const float FadeSeconds = 0.45f, Width = 0.1f;
        var way = swipe.To - swipe.From;
        if (way.Length() < Width)
        {
            root.MissMark(swipe.To);
            SoundScene.Play(Sounds.Wrong);
            return;
        }

        var slash = root.AddChild(Thing("parts/slash", swipe.From.X, swipe.From.Y, Depth.Effects).Named("Whiff"));
        slash.Angle = -float.RadiansToDegrees(MathF.Atan2(way.X, way.Y));
        slash.LocalScale = new Vector3(Width, way.Length(), way.Length());
        var picture = slash.Require<SpriteRenderer>();
        new Tween(1, 0, FadeSeconds, alpha => picture.Color = picture.Color.WithAlpha(alpha))
        {
            Ease = Ease.InQuad,
            OnComplete = () => slash.Destroy(),
        }.Start();
        root.MissMark(cross);
        SoundScene.Play(Sounds.Slide);
    }
}
