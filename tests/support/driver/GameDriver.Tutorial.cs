using Caldrin.Content;

namespace Caldrin.Testing;

// Being taught.
public sealed partial class GameDriver
{
    private const string ClerkPanel = "TutorialText";

    // How high over the foot of the screen the clerk's figure may reach down to, standing there.
    private const float StandingHeight = 80;

    // Where the clerk's last words stood, until the hand that they lead to has been followed.
    private Rect? lastWords;

    private static Node? Hand => Stage.Find("Tutorial")?.Find("Hand") is { IsActive: true } hand ? hand : null;

    /// <summary>Reads what the clerk has to say, and taps it away.</summary>
    public void HearClerk()
    {
        Await(ClerkPanel);
        Run(0.8f);
        lastWords = ScreenAreaOf(Stage.Find("ClerkWords")!);
        var panel = Stage.Find(ClerkPanel)!;
        var figure = panel.Find("Clerk") is { IsActive: true } clerk
            ? ScreenAreaOf(clerk.Children[0])
            : ScreenAreaOf(panel.Find("Portrait")!);

        // Standing, he stands at the foot of the screen: higher up he would stand on nothing, and shows in his portrait.
        if (panel.Find("Clerk")!.IsActive && figure.Bottom > ScreenAreaOf(Stage.Find("Tutorial")!.Find("TutorialMask")!).Bottom + StandingHeight)
            throw Failure($"The clerk stands in mid-air, his feet at {figure.Bottom}");
        foreach (var node in MustStayInSight())
        {
            var kept = ScreenAreaOf(node);
            if (kept.Overlaps(lastWords.Value) || kept.Overlaps(figure))
                throw Failure($"The clerk or his words cover {node.Path}");
        }

        // Asked to look at a scene, the player must see the faces in it.
        foreach (var (person, face) in FacesInLevel())
        {
            if (face.Overlaps(lastWords.Value) || face.Overlaps(figure))
                throw Failure($"The clerk or his words cover the face of {person.Path}");
        }

        Tap(ClerkPanel);
        Run(0.4f);
    }

    /// <summary>
    /// Waits for the tutorial's hand, which must point into that button, and taps there. The clerk's words that led here must
    /// not have hidden the button.
    /// </summary>
    public void FollowHand(string button)
    {
        Until(() => Hand is not null, what: $"a hand on {button}");
        var point = ScreenPointOf(Hand!);
        if (Stage.Find(button) is not { } target || !ScreenAreaOf(target).Contains(point))
            throw Failure($"The hand is not on {button}");
        if (lastWords is { } words && words.Overlaps(ScreenAreaOf(target)))
            throw Failure($"The clerk's words covered {button}, which they asked for");
        var drawn = ScreenAreaOf(Hand!.Children[0]);
        var picture = Rect.FromCorners(-drawn.Size * 0.1f, Caldrin.Engine.Screen.Size + (drawn.Size * 0.1f));
        if (!picture.Contains(drawn.Min) || !picture.Contains(drawn.Max))
            throw Failure($"The hand on {button} reaches out of the picture");
        // The button's words, and those of its neighbours, such as prices, stay readable beside the hand.
        var palm = HandCovers(drawn);
        foreach (var label in Stage.Nodes().Where(node => node.IsActiveInScene && node.Get<Label>() is { Text.Length: > 0 }))
        {
            if (!label.IsWithin(Hand!) && CanvasGroup.AlphaOf(label) > 0 && WordsOf(label).Overlaps(palm))
                throw Failure($"The hand on {button} covers the words \"{label.Get<Label>()!.Text}\" of {label.Path}");
        }

        lastWords = null;
        Tap(point);
        Run(0.4f);
    }

    /// <summary>Where a label's words stand: as wide as they run, about the middle of its box.</summary>
    private static Rect WordsOf(Node node)
    {
        var (label, box) = (node.Get<Label>()!, ScreenAreaOf(node));
        var width = MathF.Min(label.PreferredWidth * box.Width / MathF.Max(label.Rect.Size.X, 1), box.Width);
        return Rect.Around(box.Center, new Vector2(width, box.Height));
    }

    /// <summary>The part of the hand's picture that hides what lies under it: its middle, without the clear corners.</summary>
    private static Rect HandCovers(Rect drawn) => Rect.Around(drawn.Center, drawn.Size * 0.6f);

    /// <summary>
    /// Does whatever the tutorial asks, until it has asked nothing for a while: by default longer than a scene.
    /// </summary>
    public void FollowTutorial(int quietSeconds = 20)
    {
        const int MostSteps = 20;
        for (var (quiet, steps) = (0, 0); quiet < quietSeconds; quiet++)
        {
            Run(1);
            if ((Hand ?? Reachable(ClerkPanel)) is not { } asked)
                continue;
            Tap(asked);
            (quiet, lastWords) = (0, null);
            if (++steps > MostSteps)
                throw Failure("The tutorial does not end");
        }
    }

    /// <summary>
    /// The titles and main buttons in sight (not those faded out), a level's title ("Level 1" over the map's dots), whatever a scene's speaker
    /// has left up: the line that says what the problem is, and the frame of an open panel, whose edge the words would cut.
    /// </summary>
    private static IEnumerable<Node> MustStayInSight() =>
        Caldrin.Content.Landmark.All.Select(landmark => landmark.Node)
            .Concat(Stage.Nodes().Where(node =>
                node.IsActiveInScene && (node.Name == "SpeechBubble" || IsPanelFrame(node) || IsLevelTitle(node))))
            .Where(node => CanvasGroup.AlphaOf(node) > 0)
            .Distinct();

    private static bool IsPanelFrame(Node node) => node.Name == "Window" && node.Find("Ribbon") is not null;

    /// <summary>The faces of the people in sight in a level's scene, on the screen.</summary>
    private static IEnumerable<(Node Person, Rect Face)> FacesInLevel()
    {
        foreach (var person in Stage.Find("Stages")?.Find("Levels") is { } levels ? Heads.People(levels) : [])
        {
            if (Heads.FaceOf(person) is not { } face || Caldrin.Engine.Camera.Showing(person.Node) is not { } camera)
                continue;
            yield return (person.Node, Rect.FromCorners(
                camera.WorldToScreen(face.Min.WithZ(0)).XY(), camera.WorldToScreen(face.Max.WithZ(0)).XY()));
        }
    }

    private static bool IsLevelTitle(Node node) =>
        node.Parent?.Name == "Level" && node.Get<Label>()?.Text is { } text && text.StartsWith("Level ", StringComparison.Ordinal);

    /// <summary>Where a widget lies on the screen.</summary>
    public static Rect ScreenAreaOf(Node node)
    {
        var rect = node.Require<UiRect>();
        return Rect.FromCorners(
            rect.WorldToScreen(node.PointToWorld(rect.Area.Min.WithZ(0))),
            rect.WorldToScreen(node.PointToWorld(rect.Area.Max.WithZ(0))));
    }
}
