/*
 * Builds a small scene for each effect, and where an effect has to be set off, a repeating timer
 * does it. The canvas scenes go through Show, which makes the main camera and a canvas around the
 * widgets, so an effect that needs that camera or canvas is given it only after Show has run.
 * Bound widgets and controllers find their values by property name, which is why the paths are
 * written with nameof. IconGrid and Sparks supply content that several scenes share.
 */
using Tessary.Caldrin;
using Tessary.DataBinding;
using static Caldrin.Content.Ui;
using static Caldrin.Content.Words;

namespace Caldrin.Workbench;

/// <summary>The presentation layer's effects that no screen of the game uses, each running by itself.</summary>
internal static class EffectsExhibit
{
    [Exhibit("effects/experience")]
    private static void Experience()
    {
        var bar = new ProgressEffecController { duration = 0.8f, progressFx = Sparks(6), upgradeFx = Sparks(40) };
        Show(Box("Experience", 0, 0,
            Title(Bound(nameof(bar.ViewLevel), "Level {0}")).At(0, 150),
            ProgressBar(nameof(bar.Progress), 760, Palette.Violet, Bound(nameof(bar.ExpDesc))),
            Caption(Bound(nameof(bar.ExpAddDesc))).At(0, -110),
            bar.progressFx.Node.At(0, 0),
            bar.upgradeFx.Node.At(0, 150)).With(bar, new DataContext { Source = bar }));
        // Level 1 takes 1 * 100 points, so the bar starts 30 hundredths full.
        bar.InitializeData(level => level * 100, currentExp: 30, currentLevel: 1);
        // The first run agrees with the data above: 30 + 190 = 220, less the 100 that level 1
        // takes, leaves 120 at level 2. The level is read anew at each tick, so every run goes up
        // from wherever the last one ended.
        bar.Every(6, () => bar.DoLevelChangeAnimation(120, bar.Level + 1, 190), firstDelay: 0.2f);
    }

    [Exhibit("effects/pop-ups")]
    private static void PopUps()
    {
        var gains = new ItemPopupController { configs = [new(ItemPopupController.PopupType.Coin, new Template("Gain", Gain))] };
        var scores = new ScoreAddController
        {
            screenOffset = new(-280, 500, 0),
            maxRandomOffset = new(200, 300),
            itemDuration = 1.5f,
        };
        // This is the view of one entry in the score list. The binder moves it by the offsets that
        // its ScoreAddItem reports, so its own position here is only the corner that they are
        // measured from.
        var score = Box("Score", 0, 0, Amount(Icon(Icons.Star), Bound(nameof(ScoreAddItem.Score))).PoppingIn())
            .At(Alignment.BottomLeft, 0, 0)
            .With(new RectTransformBinder
            {
                offsetMinPath = nameof(ScoreAddItem.ItemOffsetMin),
                offsetMaxPath = nameof(ScoreAddItem.ItemOffsetMax),
            });
        // Both controllers need the camera that Show creates, so they are completed here and not
        // in their initializers. The timers below start only once the camera and the player are in
        // place.
        scores.curCamera = Show(
            Group("Gains").With(gains),
            Group("Scores").From(ScoreAddController.BindingName).Lists(nameof(scores.ScoreAddItemlist), score));
        gains.uiCamera = scores.curCamera;
        // The score controller lives on the player's node in the world, while its list is drawn by
        // the Scores group on the canvas, which refers to it by BindingName.
        scores.player = Stage.Add(Cast.InWorld(Cast.Jane, Moves.Cheer).With(scores));
        scores.player.Position2D = new(0, -4);
        // Scores are multiples of 50. One comes every 0.5 seconds and lasts 1.5, so about three
        // are on show together, which lets the random offsets be seen keeping them apart.
        scores.Every(0.5f, () => scores.AddScoreItem(Chance.Range(1, 9) * 50));
        gains.Every(0.4f, () => gains.PopupItem(ItemPopupController.PopupType.Coin, new(Chance.Range(-4f, 4f), -7, 0), 1500.0));

        static Node Gain()
        {
            // The label is made first because the PopupItem holds references to components of the
            // same node that it is added to.
            var label = Caption(None, size: 70).Tinted(Palette.Sun);
            return label.With(new PopupItem
            {
                valueText = label.Require<Label>(),
                canvasGroup = label.Add<CanvasGroup>(),
                duration = 1.2f,
                posOffset = new(0, 2.6f, 0),
                alphaCurve = Curve.EaseInOut(0.6f, 0, 1, 1),
            });
        }
    }

    [Exhibit("effects/rolling")]
    private static void Rolling()
    {
        // The effect finds this trigger by name through the DataContext on its group, so the timer
        // below needs no reference to the effect's own methods.
        var source = new { Rush = new AnimatorTrigger() };
        // Both curves for the changeable pace end, at 3 seconds, on the uniform values 0.4 and 2,
        // so a rush slows down into the steady stream without a jump.
        var stream = new RollingEffect
        {
            triggerPath = nameof(source.Rush),
            startTransform = Gap(0).At(-620, 700),
            endTransform = Gap(0).At(620, 400),
            spritePool = Assets.Load<SpriteAtlas>(Icons.Folder),
            spriteNames = ["coin", "diamond", "star", "heart"],
            spawnTimeOnUniform = 0.4f,
            moveDurationOnUniform = 2,
            spawnTimeOnChangeable = Curve.Linear(0, 0.08f, 3, 0.4f),
            moveDurationOnChangeable = Curve.Linear(0, 0.7f, 3, 2),
        };
        // Ten items are enough for the busiest moment. The steady stream has 2 / 0.4 = 5 in
        // flight, and the start of a rush calls for 0.7 / 0.08, a little under 9.
        Node[] items = [.. Enumerable.Range(0, 10).Select(_ => Icon(Icons.Coin, 130))];
        Array.ForEach(items, item => item.Add(new RollingItem { effectController = stream, images = [item.Require<Image>()] }));
        var scenery = new BackgroundScrollController
        {
            scrollLayer = [Layer(Icons.Home, -150, -380, 300), Layer(Icons.Flower, -420, -620, 180)],
        };

        Show(
            Group("Stream", [stream.startTransform, stream.endTransform, .. items])
                .With(stream, new DataContext { Source = source }),
            Group("Scenery", [.. scenery.scrollLayer.SelectMany(layer => layer.background).Select(strip => strip.root.Node)])
                .With(scenery),
            Wheel(AutoRotate.RotateType.RealTime).At(-260, 50),
            Wheel(AutoRotate.RotateType.Interpolation).At(260, 50));
        // The canvas can be found only after Show has put the scenery under it; before that the
        // node has no such parent.
        scenery.canvas = scenery.Node.GetInParents<Canvas>()!;
        // The first 3 seconds show the steady stream. After that a rush of 3 seconds and a steady
        // stretch of 3 take turns.
        stream.Every(6, source.Rush.SetTrigger, firstDelay: 3);

        // Four strips, each 400 wide, are centred at -400, 0, 400 and 800, edge to edge from -600
        // to 1000. The two layers differ in speed, which gives the scenery its depth.
        static BackgroundLayer Layer(string icon, float speed, float y, float size) => new()
        {
            speed = speed,
            background = [.. Enumerable.Range(0, 4).Select(i => Box("Strip", 400, size, Icon(icon, size)).At((i - 1) * 400, y))
                .Select(strip => new BackgroundItem { root = strip.Require<UiRect>() })],
        };

        // A plain disc would look the same at any angle, so the two hearts off its centre make the
        // turning visible.
        static Node Wheel(AutoRotate.RotateType type) => Disc(Palette.Cream, 320)
            .With(Icon(Icons.Heart).At(150, 0), Icon(Icons.Heart).At(-150, 0))
            .With(new AutoRotate { curRotateType = type, rotateAsix = Vector3.UnitZ });
    }

    [Exhibit("effects/grey")]
    private static void Grey()
    {
        // The effect works on the camera's picture, so it goes on the camera's node, and Init runs
        // before a timer can call it.
        var gray = Show(IconGrid()).Node.Add(new ScreenGrayEffect { blend = 1 });
        gray.Init();
        // Both timers have a period of 5 seconds, and this one is shifted by half of that, so grey
        // and colour change places every 2.5 seconds.
        gray.Every(5, gray.ChangeToGray, firstDelay: 2.5f);
        gray.Every(5, gray.ResumeColor);
    }

    [Exhibit("effects/focus")]
    private static void Focus()
    {
        var (grid, mask) = (IconGrid(), Shade().Hidden());
        // The material must be on the mask before the first focus, which comes after 0.2 seconds.
        mask.Require<Image>().Material = SceneChangeEffectController.CreateMaskMaterial();
        var focus = new SceneChangeEffectController
        {
            focusMask = mask,
            fadeDuration = 0.7f,
            holdDuration = 1.5f,
            circeSize = 150,
            maxCircleSize = 2000,
        };
        Show(grid.With(focus), mask);
        // Even with a fade on both sides of the hold, a run takes 0.7 + 1.5 + 0.7 = 2.9 seconds,
        // so it is over before the next begins at 4. Keep the period above that sum when changing
        // the durations.
        focus.Every(4, () => focus.DoFocusEffect(grid.Children.RandomObject()!.Require<UiRect>()), firstDelay: 0.2f);
    }

    [Exhibit("effects/bend")]
    private static void Bend()
    {
        var road = new Mesh();
        for (var tile = 0; tile < 240; tile++)
        {
            // Four lanes make 60 rows. Tile 5 is row 1, lane 1: its corner is at x = 1 * 2 - 4 =
            // -2, y = 2, and 1 + 1 is even, so it is green. Neighbours differ in colour, which
            // makes the bend easy to follow.
            var (row, lane) = int.DivRem(tile, 4);
            road.AddQuad(
                new Rect((lane * 2) - 4, row * 2, 2, 2),
                Rect.Unit,
                (row + lane) % 2 == 0 ? Palette.Leaf : Palette.Cream);
        }

        // The last key repeats the first value, so the loop closes without a jump. Only X is
        // written; the downward bend in Y keeps the value set on the controller.
        var sway = new AnimationClip { Loops = true }.Value<BendController>(
            "", "Sway", bend => bend.bendSize.X, (bend, x) => bend.bendSize.X = x, [(0, -3), (2, 3), (4, -3)]);
        var world = Stage.Add(new Node("Road", new MeshRenderer { Mesh = road, Material = BendController.CreateMaterial() }));
        // The mesh is built upright in X and Y, and this quarter turn lays it flat so that the
        // rows run away from the camera.
        world.LocalEulerAngles = new(90, 0, 0);
        world.Add(new RenderController
        {
            bendController = world.Add(new BendController { bendSize = new(0, -1), bendBias = new(10, 20) }),
            bendAnimator = world.Add(new Animator { Graph = new AnimatorGraph().State("Sway", sway) }),
        });
        Stage.Add(
            new Node("Camera", new Camera { IsOrthographic = false, Background = Palette.Sky }) { Position = new(0, 9, -12) });
    }

    [Exhibit("effects/text")]
    private static void Text()
    {
        var line = $"Win {Emoji("coin")} and {Emoji("diamond")} to furnish the {Emoji("sofa")} room, one level at a time.";
        var rate = Caption(None).At(0, 700);
        // The two end nodes serve only as positions and never join the stage. Outline is read
        // once, after the handles are set, so the drawn line would not follow a later change to
        // the curve.
        var curve = new BezierCurvy
        {
            source = new Node("From") { Position2D = new(-4, -8) },
            target = new Node("To") { Position2D = new(4, -5) },
        };
        (curve.handleIn, curve.handleOut) = (new(0, 4, 0), new(0, -3, 0));
        var outline = new LineRenderer { Width = 0.1f, Color = Palette.Ink };
        outline.Points.AddRange(curve.Outline());

        Show(
            Card(900, 360, Body(Literal(line), 800, size: 60, lines: 3)
                .With(new EmojiEffect { spriteTable = Assets.Load<SpriteAtlas>(Icons.Folder)! })),
            rate.With(new Tessary.Utility.TessaryProfiler { frame = rate.Require<Label>() }));
        Stage.Add(new Node("Frame rate", new FPSDisplay()));
        Stage.Add(new Node("Curve", outline));

        // The quad tag keeps a gap in the line and carries the sprite's name, and the colour
        // around it has an alpha of zero, so the quad itself stays unseen while EmojiEffect
        // supplies the picture.
        static string Emoji(string name) => $"<color=\"#00000000\"><quad name={name} size=72 /></color>";
    }

    [Exhibit("effects/background")]
    private static void Background()
    {
        // There are no widgets here; the call is made for the camera.
        Show();
        // The node exists before its components because the initializer below adds the
        // MeshRenderer to it and passes it on.
        var node = new Node("Background");
        Stage.Add(node.With(new BackgroundMeshRenderer
        {
            sprite = Assets.Load<Sprite>("art/screens/dressing-room"),
            meshRenderer = node.Add<MeshRenderer>(),
        }));
    }

    [Exhibit("effects/comings-and-goings")]
    private static void ComingsAndGoings()
    {
        var (arriving, leaving, late) = (Icon(Icons.Home, 220), Icon(Icons.Lock, 220), Icon(Icons.Gift, 220).Hidden());
        arriving.Add(
            new CanvasGroupFadeIn { canvasGroup = arriving.Add<CanvasGroup>(), curve = Curve.Linear(0, 0, 1, 1), duration = 2 });
        leaving.Add(
            new CanvasGroupFadeOut { canvasGroup = leaving.Add<CanvasGroup>(), curve = Curve.Linear(0, 1, 1, 0), duration = 2 });
        var timed = Group("Timed", arriving.At(-320, 600), leaving.At(0, 600), late.At(320, 600))
            .With(new DelayEnableObject { objects = [late], delayTime = 1, duration = 1.5f });

        var chest = Icon(Icons.Chest, 220).At(320, 100);
        var sparks = new ParticlePlayable { fx = Sparks(20), duration = 1.5f };
        var coin = Icon(Icons.Coin).Add(new ViewFlyItem
        {
            startPoint = Gap(0).At(-380, 100),
            endPoint = chest,
            constValue = 6,
            duration = 1.5f,
            onlyDisable = true,
        });
        var pool = new ParticlePool { fxPool = new ObjectPool() };
        // A puff lasts 1 second and a new one is asked for every 0.7, so two can be alive at once.
        var puff = new Template(
            "Puff",
            () => Sparks(12).Node.With(new ParticleSystemPlayHelper(), new ParticleDestroyer { duration = 1 }));

        Show(timed, chest.With(sparks).With(sparks.fx.Node), coin.startPoint, coin.Node, Group("Pool").With(pool.fxPool, pool));
        pool.RegisterTemplate(puff, 2);
        // CreateFx may return null, and then no position is set and that tick shows nothing.
        pool.Every(0.7f, () => pool.CreateFx(pool.Node, puff)?.LocalPosition2D = new(Chance.Range(-200, 200), -600));
        // Switching the group off and on starts its fades and its delay again. The leaving icon is
        // switched on by itself in between, because activating a parent does not activate a child
        // that is itself inactive.
        pool.Every(3, () =>
        {
            timed.SetActive(false);
            leaving.SetActive(true);
            timed.SetActive(true);
            coin.StartFly();
            // The flight takes 1.5 seconds, so an action set right after StartFly is in place when
            // the coin reaches the chest. It is set again for each flight.
            coin.CompleteAction = sparks.Play;
        });
    }

    /// <summary>
    /// Forty icons in five columns make eight rows; a folder with fewer icons simply gives a
    /// shorter grid.
    /// </summary>
    private static Node IconGrid() => Grid(5, new(180), 24, [.. AssetFiles.List(Icons.Folder).Take(40).Select(key => Icon(key))]);

    /// <summary>
    /// The burst does not start by itself when its node is enabled, so whatever holds the effect
    /// decides when it plays.
    /// </summary>
    private static ParticleEffect Sparks(int count) => new Node("Sparks").Add(new ParticleEffect
    {
        Style = new()
        {
            Burst = count,
            Sprites = [Assets.Load<Sprite>(Icons.Star)],
            Area = new(600, 40),
            Speed = (200, 500),
            Size = (30, 60),
        },
        PlaysWhenEnabled = false,
        SortingOrder = 1,
    });

    /// <summary>
    /// Call it once for each scene, since it adds a main camera every time. The camera is returned
    /// for effects that sit on it or need it to place things.
    /// </summary>
    private static Camera Show(params ReadOnlySpan<Node> widgets)
    {
        var camera = new Camera { Background = Palette.Sky, IsMain = true };
        Stage.Add(new Node("Camera", camera) { Position = new(0, 0, -100) });
        Stage.Add(new Node("Canvas", new Canvas { Mode = CanvasMode.UnderCamera, Camera = camera }).With(widgets));
        return camera;
    }
}
