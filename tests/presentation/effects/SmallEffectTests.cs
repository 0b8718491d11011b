using Tessary.DataBinding;

namespace Tessary.Caldrin.Tests;

public sealed class SmallEffectTests : IDisposable
{
    private readonly Harness game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Score_labels_are_limited_in_number_and_reused()
    {
        var scores = game.Add(new ScoreAddController { curCamera = game.Add(new Camera()), player = new Node("Player") });
        for (var score = 0; score <= 11; score++)
            scores.AddScoreItem(score);
        var first = scores.ScoreAddItemlist[0];
        Assert.Equal(Enumerable.Range(1, 10), scores.ScoreAddItemlist.Select(item => item.Score));
        Assert.True(new Rect(540, 960, 100, 100).Contains(first.ItemOffsetMin));

        game.Run(2.1f);
        scores.EnableMissItem();
        Assert.Equal((first, "txt_miss", false), (Assert.Single(scores.ScoreAddItemlist), first.IconName, first.EnableIcon));

        List<string> fired = [];
        scores.KnockAnimation.SetEvent += () => fired.Add("knock");
        scores.AnimationTrigger.SetEvent += () => fired.Add("perfect");
        scores.PlayKnockAnimation(2.1f);
        Assert.Equal(3, scores.PerfectCollectionScore);
        scores.PlayPerfectCollection(-0.5f);
        Assert.Equal(["knock", "perfect"], fired);
        Assert.Equal(0, scores.PerfectCollectionScore);
    }

    [Fact]
    public void A_pop_up_rises_over_its_point_of_the_world_and_goes()
    {
        var camera = game.Add(new Camera { IsMain = true });
        var popups =
            game.Add(new ItemPopupController { configs = [new(ItemPopupController.PopupType.Coin, new Template("Gain", Gain))] });
        popups.PopupItem(ItemPopupController.PopupType.Stamina, Vector3.Zero, 1);
        popups.PopupItem(ItemPopupController.PopupType.Coin, Vector3.Zero, 25);
        var label = Assert.Single(popups.Node.Children);
        camera.Node.Position2D = new(1, 0);
        game.Run(0.5f);

        Assert.Equal("+25", label.Require<Label>().Text);
        Assert.Equal(new Vector2(440, 1010), Vector2.Round(label.Position2D));
        game.Run(0.6f);
        Assert.True(label.IsDestroyed);

        static Node Gain()
        {
            var node = new Node("Gain");
            return node.With(new PopupItem
            {
                valueText = node.Add<Label>(),
                canvasGroup = node.Add<CanvasGroup>(),
                duration = 1,
                posOffset = new(0, 100, 0),
            });
        }
    }

    [Fact]
    public void A_rolling_stream_quickens_on_its_trigger_and_never_outgrows_its_items()
    {
        var source = new { Rush = new AnimatorTrigger() };
        var stream = new RollingEffect
        {
            triggerPath = nameof(source.Rush),
            startTransform = new Node("Start"),
            endTransform = new Node("End") { Position2D = new(10, 0) },
            spawnTimeOnUniform = 1,
            moveDurationOnUniform = 0.5f,
            spawnTimeOnChangeable = Curve.Constant(0.05f),
        };
        Node[] items = [.. Enumerable.Range(0, 3).Select(_ => new Node("Item", new RollingItem { effectController = stream }))];
        Stage.Add(new Node("Stream", new DataContext { Source = source }, stream).With(items));
        game.Run(1.27f);
        Assert.Equal(5, Assert.Single(items, item => item.IsActive).Position.X, 0.5f);

        source.Rush.SetTrigger();
        game.Run(0.6f);
        Assert.All(items, item => Assert.True(item.IsActive));
    }

    [Fact]
    public void Fades_and_delayed_objects_start_over_each_time_they_are_shown()
    {
        var star = new Node("Star");
        star.SetActive(false);
        var node = new Node("Banner", new DelayEnableObject { delayTime = 0.2f, objects = [star] });
        node.Add(new CanvasGroupFadeOut { curve = Curve.Linear(0, 1, 1, 0), canvasGroup = node.Add<CanvasGroup>() });
        Stage.Add(node);
        for (var round = 0; round < 2; round++)
        {
            node.SetActive(true);
            game.Run(0.25f);
            Assert.Equal(0.5f, node.Require<CanvasGroup>().Alpha, 0.01f);
            Assert.True(star.IsActive);
            game.Run(0.3f);
            Assert.False(node.IsActive || star.IsActive);
        }

        var arriving = new Node("Arriving");
        var fadeIn = arriving.Add(
            new CanvasGroupFadeIn { curve = Curve.Linear(0, 0, 1, 1), duration = 1, canvasGroup = arriving.Add<CanvasGroup>() });
        Stage.Add(arriving);
        game.Run(0.5f);
        fadeIn.TriggerFadeIn();
        Assert.Equal(0, fadeIn.canvasGroup.Alpha);
        game.Run(1.1f);
        Assert.Equal((1, true), (fadeIn.canvasGroup.Alpha, fadeIn.Node.IsActive));
    }

    [Theory]
    [InlineData(AutoRotate.RotateType.RealTime, 50)]
    [InlineData(AutoRotate.RotateType.Interpolation, 90)]
    public void A_wheel_turns_and_its_cabins_stay_upright(AutoRotate.RotateType type, float angle)
    {
        var cabin = new Node("Cabin");
        var wheel = Stage.Add(new Node("Wheel", new AutoRotate { curRotateType = type, rotateAsix = Vector3.UnitZ }).With(cabin));
        game.Run(0.53f);

        Assert.Equal(angle, wheel.Angle, 2f);
        Assert.Equal(0, cabin.Angle, 0.01f);
    }

    [Fact]
    public void Greying_spares_the_middle_until_it_is_made_whole()
    {
        var gray = game.Add(new Camera { Background = Color.Red }).Node.Add(new ScreenGrayEffect { blend = 1 });
        Assert.Equal((true, true), RedAtCornerAndMiddle());
        gray.Init();
        Assert.Equal((false, true), RedAtCornerAndMiddle());
        gray.ChangeToGray();
        Assert.Equal((false, false), RedAtCornerAndMiddle());

        (bool, bool) RedAtCornerAndMiddle()
        {
            game.Step();
            var picture = FramePainter.TakePicture(0.05f);
            return (picture[1, 1].G == 0, picture[27, 48].G == 0);
        }
    }

    [Fact]
    public void The_focus_mask_closes_on_its_target_and_opens_again()
    {
        var mask = new Node("Mask") { Position2D = new(100, 100) };
        game.Add(new SceneChangeEffectController
        {
            focusMask = mask,
            fadeDuration = 0.5f,
            holdDuration = 1,
            circeSize = 50,
            maxCircleSize = 900,
        });
        game.Step();
        SceneChangeEffectController.Instance!.DoFocusEffect(new Node("Target") { Position2D = new(130, 90) }.Add<UiRect>());
        game.Run(1);
        Assert.Equal(new Vector4(30, -10, 1, 50), Material.GetGlobal("_CircleMask"));

        game.Run(1.1f);
        Assert.Equal((900, false), (Material.GetGlobal("_CircleMask").W, mask.IsActive));
    }

    [Fact]
    public void The_world_bends_beyond_the_bias_for_as_long_as_its_controller_is_enabled()
    {
        var bend = new BendController { bendSize = new(10, -20), bendBias = new(5, -3) };
        var controller = game.Add(new RenderController { bendController = bend });
        var displace = BendController.CreateMaterial().Displace!;
        var far = new Vector3(0, 0, 10);
        game.Step();
        Assert.True(Vector3.Distance(new Vector3(0.25f, -2, 10), displace(far)) < 1e-4f);

        controller.Enabled = false;
        Assert.Equal(far, displace(far));
        controller.Enabled = true;
        Assert.NotEqual(far, displace(far));

        // The reference shape works in the unscaled strength.
        Assert.Equal(new Vector3(250, -2000, 10), bend.TransformPoint(far));
        controller.bendAnimator = controller.Node.Add<Animator>();
        int[] turns = [.. Enum.GetValues<RenderController.BendDirection>().Select(direction =>
        {
            controller.SetBendDirection(direction);
            return controller.bendAnimator.GetInteger("Horizontal");
        })];
        Assert.Equal([0, 0, -1, 1, 0], turns);
    }

    [Fact]
    public void A_debug_switch_bends_the_world_in_place_of_a_disabled_controller()
    {
        var controller = game.Add(new RenderController { bendController = new() { bendSize = new(10, -20) }, Enabled = false });
        var (displace, far) = (BendController.CreateMaterial().Displace!, new Vector3(0, 0, 10));
        var debug = game.Add(new DebugRenderController { controller = controller });
        game.Step();
        Assert.NotEqual(far, displace(far));

        debug.Enabled = false;
        Assert.Equal(far, displace(far));
    }
}
