/*
 * Checks which node the pointer hits and which events that node hears. Most tests put a Listener
 * on a node, play taps or drags at fixed points, and compare the words it wrote down in the order
 * they came. The others ask HitAt directly which node is in front. The pointer's state carries
 * over between gestures in a test, so the order of the taps matters.
 */
namespace Caldrin.Engine.Tests;

public sealed class PointerDispatcherTests : UiFixture
{
    private static readonly Vector2 Outside = Middle + new Vector2(300, 0);

    [Fact]
    public void Events_reach_the_nearest_listener_and_the_release_goes_to_what_was_pressed()
    {
        var listener = Put(new Listener());
        // The box lies in front of the listener's node and listens to nothing, so the events have
        // to climb to its parent.
        Box(listener.Node, 50, 50, new Image());

        Game.Tap(Middle);
        Assert.Equal("enter down up click", listener.Take());

        // Let go outside, the pressed node still hears the release, but gets no click.
        Game.Drag(Middle, Outside);
        Assert.Equal("down exit up", listener.Take());

        // The press began on nothing, so arriving with the finger down brings neither a down nor
        // an up.
        Game.Drag(Outside, Middle);
        Assert.Equal("enter", listener.Take());
    }

    /// <summary>
    /// A quick tap whose finger keeps still clicks what it came down on, even when that slides away under it and another
    /// slides in, as on a window that springs open; held longer, it clicks neither, and on a list that can be dragged, a
    /// tap on cells gliding by opens none.
    /// </summary>
    [Theory]
    [InlineData(6, false, "enter down exit up click", "enter")]
    [InlineData(30, false, "enter down exit up", "enter")]
    [InlineData(6, true, "enter down exit up", "enter")]
    public void A_still_tap_clicks_what_it_came_down_on_though_that_moved(
        int heldFrames, bool onAList, string pressedHears, string otherHears)
    {
        var pressed = Put(new Listener(), 100, 100);
        var other = Put(new Listener(), 100, 100);
        other.Node.LocalPosition = new Vector3(300, 0, 0);
        // The mere presence of a drag listener makes the node count as a list that can be dragged,
        // which rules out the click.
        if (onAList)
            pressed.Node.Add(new Dragged());

        // The nodes trade places only after the press has landed. The pressed one thus hears an
        // exit before the up, and the one that slid in hears no more than an enter.
        Game.Press(Middle);
        (pressed.Node.LocalPosition, other.Node.LocalPosition) = (new Vector3(-300, 0, 0), Vector3.Zero);
        Game.Step(heldFrames);
        Game.Release();

        Assert.Equal((pressedHears, otherHears), (pressed.Take(), other.Take()));
    }

    [Fact]
    public void Switched_off_it_finishes_the_press_without_a_click_and_takes_no_other()
    {
        var listener = Put(new Listener());
        Game.Press(Middle);
        // Switching off in mid-press must still end that press, or the node would stay pressed;
        // the tap after it adds nothing.
        PointerDispatcher.Current.Enabled = false;
        Game.Release();
        Game.Tap(Middle);

        Assert.Equal("enter down exit up", listener.Take());
    }

    [Fact]
    public void A_node_destroyed_under_the_finger_hears_nothing_more()
    {
        var listener = Put(new Listener());
        Game.Press(Middle);
        listener.Node.DestroyNow();
        Game.Release();

        Assert.Equal("enter down", listener.Take());
    }

    [Fact]
    public void The_front_is_the_overlay_then_the_deepest_camera_then_the_order_then_the_later_sibling()
    {
        var camera = Game.Add(new Camera());
        var inWorld = Stage.Add(new Node("World"));
        var underCamera = Game.Add(new Canvas { Mode = CanvasMode.UnderCamera, Camera = camera, SortingOrder = 50 });
        // This caster hits at whatever point is asked. Its order of 40 is below the canvas's 50 on
        // the same camera, so the world node must come last.
        PointerDispatcher.Current.Add(new FixedCaster(new PointerHit(inWorld, camera) { SortingOrder = 40 }));
        // The first box is the earliest sibling and would lie at the back, but its own sorting
        // order of 1 lifts it above the other two.
        Node[] frontToBack =
        [
            Box(Root, 99, 99, new Image(), new Canvas { OverrideSorting = true, SortingOrder = 1 }).Node,
            Box(Root, 99, 99, new Image()).Node,
            Box(Root, 99, 99, new Image()).Node,
            Box(underCamera.Node, 99, 99, new Image()).Node,
        ];
        // Moved to last, this box becomes the later sibling and so covers the third, which was
        // added after it.
        frontToBack[1].MoveToLast();

        foreach (var node in frontToBack)
        {
            Assert.Same(node, PointerDispatcher.Current.HitAt(Middle)?.Node);
            // Switching off the node just found uncovers the next one in the list.
            node.SetActive(false);
        }

        Assert.Same(inWorld, PointerDispatcher.Current.HitAt(Middle)?.Node);
    }

    [Fact]
    public void Clips_groups_and_a_scale_of_nothing_keep_the_pointer_out()
    {
        var group = new CanvasGroup();
        var window = Box(Root, 100, 100, new Clip(), group);
        // The picture reaches 400 to each side, so it does lie under Outside; it is the window's
        // clip, ending 50 from the middle, that keeps the pointer out there.
        var picture = Box(window.Node, 800, 800, new Image()).Node;
        bool Hits(Vector2 point) => PointerDispatcher.Current.HitAt(point)?.Node == picture;

        Assert.Equal((true, false), (Hits(Middle), Hits(Outside)));
        group.TakesPointer = false;
        Assert.False(Hits(Middle));
        (group.TakesPointer, picture.LocalScale) = (true, Vector3.Zero);
        // The group takes the pointer again by now, so the scale of zero alone accounts for the
        // miss.
        Assert.False(Hits(Middle));
    }

    [Fact]
    public void A_test_cannot_tap_what_is_covered()
    {
        Put(new Button()).Node.Name = "Play";
        // Added later and larger, this button covers Play completely.
        Put(new Button(), 400, 400);

        Assert.Throws<InvalidOperationException>(() => Game.Tap("Play", seconds: 0.1f));
    }

    private sealed class Dragged : Component, IDragListener
    {
        public void OnDrag(PointerEvent pointer) { }
    }

    /// <summary>
    /// Adds the same hit for every point, which stands for something in the world without needing a
    /// collider.
    /// </summary>
    private sealed class FixedCaster(PointerHit hit) : IRayCaster
    {
        public void Cast(Vector2 screenPoint, List<PointerHit> hits) => hits.Add(hit);
    }

    private sealed class Listener : Component, IPointerDownListener, IPointerUpListener, IClickListener, IHoverListener
    {
        private readonly List<string> heard = [];

        /// <summary>
        /// Empties the record as it reads it, so that each assertion sees just what was heard since
        /// the last one.
        /// </summary>
        public string Take()
        {
            var all = string.Join(' ', heard);
            heard.Clear();
            return all;
        }

        public void OnPointerDown(PointerEvent pointer) => heard.Add("down");

        public void OnPointerUp(PointerEvent pointer) => heard.Add("up");

        public void OnClick(PointerEvent pointer) => heard.Add("click");

        public void OnPointerEnter(PointerEvent pointer) => heard.Add("enter");

        public void OnPointerExit(PointerEvent pointer) => heard.Add("exit");
    }
}
