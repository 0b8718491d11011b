/*
 * Checks binders for skeleton skins and animations, and the progress view with the controller that
 * places it. Tests build a small rig with Rig, bind it to the shared model, and step frames where
 * a change is meant to wait for one. PutProgressView gives the progress tests a view with its
 * label, icon, animator and target, and SetModelSource then ties it to a model.
 */
using Tessary.Caldrin;
using Tessary.DataBinding;

namespace Caldrin.Presentation.Tests;

public sealed class SkeletonBinderTests : BindingFixture
{
    /// <summary>
    /// The last usable skin wins: "Ogre" after "JaneB" is ignored and does not cancel it. The rig
    /// named Tom keeps its first skin whatever is asked for.
    /// </summary>
    [Theory]
    [InlineData("Jane", "JaneB,JaneC", "JaneC")]
    [InlineData("Jane", "JaneB,JaneA", "JaneA")]
    [InlineData("Jane", "JaneB,Ogre", "JaneB")]
    [InlineData("Tom", "JaneB", "JaneA")]
    public void Jane_in_the_world_wears_the_last_of_her_skins_asked_for_in_a_frame(
        string character,
        string skins,
        string expected)
    {
        var actor = new SkeletonRenderer { Data = Rig(character) };
        Put(actor, new SkeletonSkinBinderByNoUI { path = nameof(Model.Text) });
        foreach (var skin in skins.Split(','))
            Source.Text = skin;
        // Nothing has changed yet, because the binder gathers the requests and applies one when
        // the frame is stepped.
        Assert.Equal("JaneA", actor.Skeleton!.SkinName);

        Game.Step();
        Assert.Equal(expected, actor.Skeleton.SkinName);
    }

    [Fact]
    public void A_skin_that_cannot_be_put_on_yet_waits_until_the_next_showing()
    {
        var (actor, graphic) = (new SkeletonRenderer { Data = Rig("Jane") }, new SkeletonGraphic());
        Put(actor, new SkeletonSkinBinderByNoUI { path = nameof(Model.Text) });
        Put(graphic, new SkeletonSkinBinderBySimple { path = nameof(Model.Text) });
        // Neither can wear the skin now: the actor is hidden before its frame comes, and the
        // graphic has no rig until later. Both must remember the request until Root is shown.
        Source.Text = "JaneB";
        Root.SetActive(false);
        graphic.Data = Rig("Jane");
        graphic.Initialize();
        Game.Step();

        Root.SetActive(true);
        Game.Step();
        Assert.Equal(("JaneB", "JaneB"), (actor.Skeleton!.SkinName, graphic.Skeleton!.SkinName));
        // Once its rig exists, the binder for the graphic applies a skin at once, without a frame.
        Source.Text = "JaneC";
        Assert.Equal("JaneC", graphic.Skeleton.SkinName);
    }

    [Theory]
    [InlineData("Wave", "Wave")]
    [InlineData("", "Idle")]
    public void A_trigger_plays_the_named_animation_or_the_starting_one(string name, string expected)
    {
        var graphic = new SkeletonGraphic { Data = Rig("Jane"), StartingAnimation = "Idle" };
        Put(graphic, new SkeletonPlayBinder { path = nameof(Model.Trigger), animName = name });
        // Starts from another animation that does not loop, so that the trigger has to change both
        // the name and the looping. An empty name falls back to StartingAnimation.
        graphic.Play("Fall", loop: false);

        Source.Trigger.SetTrigger();
        Assert.Equal((expected, true), (graphic.Skeleton!.AnimationName, graphic.Skeleton.Loops));
    }

    [Fact]
    public void Progress_counts_up_only_on_the_main_menu_with_no_box_open()
    {
        var screens = Game.Add(new ScreenManagerEx
        {
            startState = ScreenStates.GameMenu,
            screenStates = [new() { name = ScreenStates.GameMenu }, new() { name = ScreenStates.MainMenu }],
        });
        screens.Initialize();
        var boxes = Game.Add(new MessageBoxManager());
        var view = PutProgressView();
        // The amount is set before the model is attached, so 20% is shown at once and counting
        // starts from there.
        Source.Amount = 0.2f;
        view.SetModelSource(Source);

        Source.Amount = 0.5f;
        Game.Run(2);
        screens.PushState(ScreenStates.MainMenu);
        // The box opens before any time passes on the main menu, so first the wrong screen and
        // then the box holds the count at 20%.
        boxes.VirtualOpen("Gift");
        Game.Run(2);
        Assert.Equal("20%", view.progressText.Text);

        boxes.VirtualCloseCurrentMsgBox();
        // lerpTime is 1, so half a second covers half the way: 0.2 + 0.3 / 2 = 0.35. Another 0.6
        // seconds passes the end, and the count stops at 50%.
        Game.Run(0.5f);
        Assert.Equal("35%", view.progressText.Text);
        Game.Run(0.6f);
        Assert.Equal("50%", view.progressText.Text);
    }

    [Fact]
    public void A_progress_view_clamps_its_grade_needs_both_conditions_and_follows_only_its_latest_model()
    {
        var view = PutProgressView();
        view.SetModelSource(Source);
        // Grade 7 is held at 1, the last of the two sprites. The old model's -1 would give grade 0
        // if it were still followed.
        var model = new Model { Number = 7, Flag = true };
        view.SetModelSource(model);
        Source.Number = -1;
        Assert.Equal((1, "gold", ""), (view.Grade, view.gradeIcon.Sprite?.Name, ActiveOf(view.targets)));

        // The target needs both CameraValid and the model's flag, so losing either one hides it.
        view.CameraValid = true;
        Assert.Equal("Face", ActiveOf(view.targets));
        model.Flag = false;
        Assert.Equal("", ActiveOf(view.targets));
    }

    [Fact]
    public void The_controller_parks_its_views_and_keeps_those_in_use_over_their_targets()
    {
        Game.Add(new Camera { IsMain = true }).Node.Position = new Vector3(10, 0, -10);
        // The manager supplies the camera and parent for views in the interface, so it is added
        // before the controller runs.
        Game.Add(new UIItemFlyManager { uiCamera = Game.Add(new Camera()), flyItemParent = Root });
        var view = PutProgressView();
        view.followTarget = new Node("Sofa") { Position2D = new(12, 3) };
        var controller = Game.Add(new SkeletonProgressViewController { dataContexts = [view], planeDistance = 5 });
        controller.Initialize();
        Assert.False(Assert.Single(controller.FreePool).Node.IsActive);

        // Putting the view in this list marks it as in use. From the next step it keeps its
        // target's offset from the main camera, (12 - 10, 3 - 0), at the planeDistance of 5.
        controller.SkeletonViewItems.Add(view);
        Game.Step();
        Assert.InRange(Vector3.Distance(new(2, 3, 5), view.Node.Position), 0, 0.01f);
    }

    /// <summary>
    /// Each rig has the same skins and moves, so the tests on who may wear what turn on the name
    /// alone. The first skin, JaneA, is the one worn at the start.
    /// </summary>
    private static SkeletonData Rig(string name) => new(name)
    {
        Bones = [new("Root")],
        Slots = [],
        Skins =
            [.. new[] { "JaneA", "JaneB", "JaneC", "Ogre" }.Select(skin => new Skin(skin, new Dictionary<string, Attachment>()))],
        Moves = new[] { "Idle", "Wave", "Fall" }.ToDictionary(move => move, _ => new SkeletonMove(1)),
    };

    /// <summary>
    /// Two grade sprites allow grades 0 and 1, and a lerpTime of 1 makes elapsed seconds equal the
    /// share of the count. The parts share one node with their own DataContext, apart from the
    /// target.
    /// </summary>
    private SkeletonProgressView PutProgressView()
    {
        var view = new SkeletonProgressView
        {
            progressText = new Label(),
            gradeIcon = new Image(),
            gradeSprites = [Picture("silver"), Picture("gold")],
            animator = new Animator(),
            lerpTime = 1,
            targets = Nodes("Face"),
            progressPath = nameof(Model.Amount),
            gradePath = nameof(Model.Number),
            validPath = nameof(Model.Flag),
        };
        Put(new DataContext(), view.progressText, view.gradeIcon, view.animator, view);
        return view;
    }
}
