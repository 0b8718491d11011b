/*
 * Plays short timelines through a director and checks what their tracks do to captions, volume and
 * scrolling backgrounds, during the clips and after them. Each test builds its nodes, binds a
 * track to the component it drives, starts the timeline and advances the harness, to a director
 * position or by a stretch of time. Harness and director are new for each test case.
 */
using Tessary.Caldrin;

namespace Caldrin.MiniGames.Tests;

public sealed class TrackTests : IDisposable
{
    private readonly Harness game = new();
    private readonly Director director;

    public TrackTests() => director = game.Add(new Director());

    public void Dispose() => game.Dispose();

    [Fact]
    public void Captions_blend_follow_the_stronger_clip_hide_in_between_and_are_put_back()
    {
        var plate = Stage.Add(new Node("Plate") { LocalPosition2D = new(1, 2) });
        var label = plate.AddChild(new Node("Text")).Add(new Label { Text = "own words", FontSize = 30, Color = Color.Green });
        var pin = new Node("Anchor") { LocalPosition2D = new(7, 7) };
        var track = new TextSelectorTrack { Binding = label }
            .Add(new TextSelectorClip { template = { text = "Language_Name", color = Color.Red, fontSize = 20 } }, 0, 2)
            .Add(new TextSelectorClip { template = { text = "Menu.OK", color = Color.Blue, fontSize = 60 }, pivot = pin }, 1, 2)
            .Add(new TextSelectorClip(), 4, 1);
        director.Play(new Timeline("Captions", track));

        // The first two clips overlap from 1 to 2, so at 1.25 the second weighs a quarter: 20 ×
        // 0.75 + 60 × 0.25 = 30. Text and place still follow the first, which has no pivot and
        // leaves the plate where it was.
        RunTo(1.25f);
        Assert.Equal(("English", new Vector2(1, 2)), (label.Text, plate.Position2D));
        Assert.InRange(label.FontSize, 30, 31);
        RunTo(1.75f);
        Assert.Equal(("OK", new Vector2(7, 7), true), (label.Text, plate.Position2D, plate.IsActive));
        Assert.Equal(0.75, label.Color.B, 0.02);
        RunTo(3.5f);
        Assert.False(plate.IsActive);

        game.Run(2);
        Assert.Equal(("own words", 30, Color.Green), (label.Text, label.FontSize, label.Color));
        Assert.Equal((new Vector2(1, 2), true), (plate.Position2D, plate.IsActive));
    }

    [Fact]
    public void A_lone_clip_sets_the_volume_however_faint_and_between_clips_the_source_has_its_own()
    {
        var source = game.Add(new AudioSource { Volume = 0.9f });
        var track = new AudioSourcePlayableTrack { Binding = source }
            .Add(new AudioSourcePlayableClip { template = { volume = 0.8f } }, 0, 2, fadeIn: 2)
            .Add(new AudioSourcePlayableClip { template = { volume = 0.3f } }, 3, 1);
        director.Play(new Timeline("Volume", track));

        // A quarter of the way into the fade, 0.8 × 0.25 gives 0.2; mixing in the source's own 0.9
        // would give about 0.88.
        RunTo(0.5f);
        Assert.Equal(0.2, source.Volume, 0.01);
        RunTo(2.5f);
        Assert.Equal(0.9f, source.Volume);
        // Runs past the end at 4: the last clip's volume stays, unlike a caption, which is put
        // back.
        game.Run(3);
        Assert.Equal(0.3f, source.Volume);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(6, -10.8f)]
    public void A_background_slides_until_it_is_out_of_view_and_stays_there(float speed, float end)
    {
        var background = Stage.Add(Tile(0)).Add(new FollowBack { mainCamera = game.Add(new Camera()) });
        var track = new FollowBackTrack { Binding = background }.Add(new FollowBackClip { template = { speed = speed } }, 0, 5);
        director.Play(new Timeline("Slide", track));
        // Four seconds at speed 6 would be 24 units, but the tile stops once it has moved its own
        // width of 10.8.
        game.Run(4);

        Assert.Equal(end, background.Node.Position.X, 0.15);
    }

    [Fact]
    public void A_row_of_tiles_keeps_the_view_covered_and_is_put_back_for_a_new_start()
    {
        Node[] tiles = [Tile(0), Tile(10.8f), Tile(21.6f)];
        var row =
            Stage.Add(new Node("Row").With(tiles).With(new Node("Camera", new Camera()))).Add(new LoopMove { backTrans = tiles });
        var clip = new LoopMoveClip { template = { speed = 9 } };
        director.Play(
            new Timeline("Ride", new LoopMoveTrack { Binding = row }.Add(clip, 0, 1), new LoopMoveTrack().Add(clip, 0, 1)));
        // The ride outlasts its one-second clip: nine seconds at speed 9 make 81 units, or 7.5
        // tile widths, which leaves the leftmost tile half a width short of the origin, at -5.4.
        game.Run(9);

        var places = tiles.Select(tile => tile.Position.X).Order().ToList();
        Assert.Equal(-5.4, places[0], 0.3);
        Assert.Equal(10.8, places[1] - places[0], 0.01);
        Assert.Equal(10.8, places[2] - places[1], 0.01);
        row.Init();
        Assert.Equal([0, 10.8f, 21.6f], tiles.Select(tile => tile.Position.X));
    }

    [Fact]
    public void A_row_of_tiles_keeps_the_surround_of_a_wide_window_covered_too()
    {
        const float SeenHalfWidth = 19.2f;
        game.Host.Resize(new(1200, 600));
        // Five tiles span 54 units against the 38.4 in view. The 15.6 to spare let one 10.8 tile
        // move round without baring an edge; three tiles would be too few.
        Node[] tiles = [.. Enumerable.Range(-2, 5).Select(place => Tile(place * LoopMove.TileWidth))];
        var row =
            Stage.Add(new Node("Row").With(tiles).With(new Node("Camera", new Camera()))).Add(new LoopMove { backTrans = tiles });
        director.Play(new Timeline("Ride", new LoopMoveTrack { Binding = row }.Add(new LoopMoveClip { template = { speed = 9 } }, 0, 5)));

        // Checked after each step, since a gap might open for a single frame only.
        for (var frame = 0; frame < 240; frame++)
        {
            game.Step();
            var places = tiles.Select(tile => tile.Position.X).ToList();
            Assert.InRange(places.Min() - (LoopMove.TileWidth / 2), float.MinValue, -SeenHalfWidth);
            Assert.InRange(places.Max() + (LoopMove.TileWidth / 2), SeenHalfWidth, float.MaxValue);
        }
    }

    private static Node Tile(float x) =>
        new("Tile", new SpriteRenderer { Sprite = new Sprite(new PixelTexture(1, 1)), Size = new(10.8f, 4) })
        {
            Position2D = new(x, 0),
        };

    /// <summary>
    /// Stops at the first frame at or past that time, so blended values may overshoot slightly and
    /// need a tolerance. Nothing winds the director back, so times must rise within a test.
    /// </summary>
    private void RunTo(float seconds) => game.Until(() => director.Position >= seconds);
}
