/*
 * Sets up three small interactive scenes, each opened through its own exhibit key. Every scene
 * first calls Open for the camera and the help caption, then adds its own nodes to the shared
 * Stage. The swipe and hero scenes also build buttons with Key, whose callbacks act on a component
 * held in a local variable.
 */
using Tessary.Caldrin;
using static Caldrin.Content.Ui;
using static Caldrin.Content.Words;

namespace Caldrin.Workbench;

/// <summary>The small parts of the mini-games that no level uses.</summary>
internal static class SmallPartExhibits
{
    [Exhibit("minigames/free-hand-line")]
    private static void OpenFreeHandLine()
    {
        Open("Draw a line to catch the apples");
        Stage.Add(new Node("Line", new LineRenderer { Color = Palette.Wood, Width = 0.15f }, new LineControl()));
        var tree = Stage.Add(PuzzleKit.Thing(MapleStreet.AppleTree, 0, 1));
        // With an interval of 1 and a removal delay of 10, about ten apples exist at a time, so
        // they don't pile up.
        tree.Require<SpriteRenderer>().Every(1, () => Stage.Add(Apple()).Destroy(10));

        static Node Apple() => PuzzleKit.Thing("throws/apple", Chance.Range(-1.5f, 1.5f), 5, Depth.Front)
            .With(new CircleCollider { Radius = 0.45f }, new RigidBody());
    }

    [Exhibit("minigames/swipe-lines")]
    private static void OpenSwipeLines()
    {
        Open("Every long swipe leaves a line");
        // The pen is the line prefab handed to CutImgLine, so it is hidden and only serves as a
        // pattern.
        var pen = new Node("Pen", new LineRenderer()).Hidden();
        var pieces = new CutMeshCtrEX();
        Stage.Add(new Node("Swipes", new CutImgLine { lineRenderPre = pen }, new CutImgMesh(), pieces).With(pen));
        Stage.Add(PuzzleKit.Widgets(Key("Log the lines", 0, pieces.Method)));
    }

    [Exhibit("minigames/hero-loader")]
    private static void OpenHeroLoader()
    {
        const string Tom = "Workbench/Tom";
        Open("The hero is loaded by key");
        // The loader finds the hero through this same key, so the factory is registered before the
        // loader goes on the stage.
        Assets.Register(Tom, () => Cast.InCanvas(Cast.Tom));
        var loader = new TomControl { prefabPath = Tom, initAniName = Moves.Cheer, scale = 1.5f };
        Stage.Add(PuzzleKit.Widgets(
            Box("Hero", 0, 0).At(0, -300).With(loader),
            Key("Tom", -250, () => loader.SetSexChange(isGirl: false)),
            Key("Jane", 250, () => loader.SetSexChange(isGirl: true))));
    }

    private static void Open(string help)
    {
        var camera = new Camera { IsMain = true, Background = Palette.Sky };
        Stage.Add(new Node("Camera", camera) { LocalPosition = new(0, 0, -10) });
        Stage.Add(PuzzleKit.Widgets(Caption(Literal(help), width: 1000, size: 52).At(Alignment.Bottom, 0, 104)));
    }

    /// <summary>
    /// The name doubles as node name and label. Only x varies, so callers must space buttons by
    /// more than the width of 440: -250 and 250 leave a gap of 60.
    /// </summary>
    private static Node Key(string name, float x, Action pressed)
    {
        var key = TextButton(name, Tone.Green, Literal(name), width: 440).At(x, -620);
        key.Require<Button>().Clicked.Wire(pressed);
        return key;
    }
}
