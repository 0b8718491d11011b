/*
 * Checks where rectangles end up when parents are resized, nodes are copied or moved, and a camera
 * carries the canvas. The expected numbers rest on a screen of 1080 by 1920, whose middle is (540,
 * 960).
 */
namespace Caldrin.Engine.Tests;

public sealed class UiRectTests : UiFixture
{
    [Fact]
    public void Children_follow_their_anchors_when_the_parent_is_resized()
    {
        var parent = Box(Root, 400, 200);
        var stretched = Box(parent.Node, 0, 0).Stretch(new Edges(10, 20, 30, 40));
        var corner = Box(parent.Node, 50, 50);
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.One;
        corner.AnchoredPosition = new(-5, -5);

        parent.Size = new(600, 400);

        // The parent now spans 240 to 840 across and 760 to 1160 up. The edges, in the order left,
        // bottom, right, top, leave 560 by 340 from (250, 780).
        Assert.Equal(new Rect(250, 780, 560, 340), stretched.WorldArea);
        Assert.Equal((new Vector2(10, 20), new Vector2(-30, -40)), (stretched.OffsetMin, stretched.OffsetMax));
        Assert.Equal(new Vector2(835, 1155), corner.WorldArea.Max);
    }

    [Fact]
    public void A_copy_keeps_its_anchored_place_and_a_moved_node_can_keep_its_place_in_the_world()
    {
        var (small, large) = (Box(Root, 200, 200), Box(Root, 800, 800));
        var child = Box(small.Node, 50, 50);
        child.AnchorMin = child.AnchorMax = Vector2.UnitY;
        child.AnchoredPosition = new(30, -30);

        // The copy keeps its offset of (30, -30) from the top left corner, now that of the large
        // box: -400 + 30 and 400 - 30. The move below keeps the world place from the small box,
        // -100 + 30 and 100 - 30.
        AssertNear(Middle + new Vector2(-370, 370), child.Node.Clone(large.Node).Position2D);

        child.Node.SetParent(large.Node, keepWorldPlacement: true);
        AssertNear(Middle + new Vector2(-70, 70), child.Node.Position2D);
    }

    [Fact]
    public void A_canvas_under_a_camera_fills_its_view_wherever_it_looks()
    {
        var camera = Game.Add(new Camera { OrthographicSize = 4.8f });
        var canvas = Game.Add(new Canvas { Mode = CanvasMode.UnderCamera, Camera = camera, ReferenceWidth = 540 });
        var box = Box(canvas.Node, 100, 100);
        box.AnchoredPosition = new(100, 0);

        camera.Node.Position2D = new(20, 5);
        Game.Step();

        // The view is 9.6 units high on 1920 pixels, so 200 pixels make a unit. A canvas unit is
        // 1080 / 540 = 2 pixels, so an offset of 100 is 200 pixels, or one world unit from the
        // camera.
        AssertNear(new(21, 5), box.Node.Position2D, 0.001f);
        AssertNear(Middle + new Vector2(200, 0), box.WorldToScreen(box.Node.Position));
        AssertNear(new(-100, 50), box.ScreenToLocal(Middle + new Vector2(0, 100)));
    }
}
