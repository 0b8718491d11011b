using Tessary.Caldrin;

namespace Caldrin.Content.Tests;

public sealed class FilmTests : IDisposable
{
    private readonly Harness game = new();
    private readonly Set set = new(MapleStreet.Lane);

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_outcome_is_timed_from_where_its_scene_left_people_whatever_the_other_outcome_does()
    {
        var tom = set.Actor(Cast.Tom, -4);
        var reel = Build(set.Pick(
            scene: film => film.Together(f => f.Walk(tom, to: 0, speed: 2), f => f.Wait(1)).Meanwhile(f => f.Wait(9)).Wait(0.5f),
            right: film => film.Walk(tom, to: 3, speed: 1),
            wrong: film => film.Walk(tom, to: -1, speed: 1))).Maps[0];

        Assert.Equal((2.5f, 3, 1), (reel.Scene.Duration, reel.Right!.Duration, reel.Wrong!.Duration));
        Play(reel, reel.Scene, reel.Wrong);
        Assert.Equal(-1, tom.LocalPosition.X, 0.001);
        Assert.Equal(-1, tom.LocalScale.X);
    }

    /// <summary>
    /// Somebody who walks off the stage walks on out of sight once the film has done with them, since a wide window shows the
    /// scenery beside the picture where they would stand about; somebody whom the film brings back stays where it leaves them.
    /// </summary>
    [Theory]
    [InlineData(false, 40, 100)]
    [InlineData(true, 2, 2)]
    public void Somebody_sent_off_the_stage_walks_on_out_of_sight_unless_the_film_brings_them_back(
        bool comesBack, float least, float most)
    {
        var tom = set.Actor(Cast.Tom, 2);
        var reel = Build(set.Story(film => comesBack
            ? film.Walk(tom, to: Set.OffStage + 3).Wait(1).Walk(tom, to: 2)
            : film.Walk(tom, to: Set.OffStage + 3))).Maps[0];
        Play(reel, reel.Scene);
        game.Run(20);

        Assert.InRange(tom.LocalPosition.X, least, most);
    }

    [Fact]
    public void A_prop_leaves_the_hand_where_it_was_held_and_one_that_it_replaced_does_not_take_it_along()
    {
        var (tom, key, bone) = (set.Actor(Cast.Tom, 2, facesLeft: true), set.Spare("key"), set.Spare("bone"));
        Attachment? inHand = null;
        var reel = Build(set.Story(film => film
            .Give(tom, key).Give(tom, bone, grip: 0).Hide(key).Call(() => inHand = InHand()).LetGo(bone))).Maps[0];
        Play(reel, reel.Scene);

        Assert.Equal("bone", Assert.IsType<Cutout>(inHand).Sprite!.Name);
        Assert.Null(InHand());
        Assert.Equal((false, true), (key.IsActive, bone.IsActive));
        Assert.InRange(Vector2.Distance(bone.Position2D, tom.Require<SkeletonRenderer>().PositionOf(Joints.Prop)), 0, 0.25);

        Attachment? InHand() => tom.Require<ISkeletal>().Skeleton!.ShownIn(new Slot(Joints.Prop, Joints.Prop));
    }

    [Fact]
    public void A_later_map_can_be_played_first_and_its_clues_never_come_too_early()
    {
        var production = Build(new Set(MapleStreet.Lane).Story(film => film), set.Story(film => film));
        Play(production.Maps[1], production.Maps[1].Scene);

        Assert.Equal([false, true], production.Maps.Select(map => map.Root.IsActiveInScene));
        Assert.True(production.Maps[1].Scene.Duration >= 1);
    }

    [Fact]
    public void Each_film_ends_in_the_marker_that_moves_the_level_on()
    {
        var control = Build(set.MiniGame(film => film.Wait(2), film => film)).WithControl().Require<LevelControl>();
        var first = new Production(new Level01());
        Timeline[] films = [control.sceneTimeLines[0]!, control.winTimeLines[0]!, first.Opening!.Scene, first.Maps[0].Wrong!];

        var markers = films.Select(film => film.Tracks.SelectMany(track => track.Clips)
            .Where(clip => clip.Start == film.Duration).Select(clip => clip.Asset).OfType<NewPlayableAsset>().Single().type);
        Assert.Equal([TimeLineType.MiniGame, TimeLineType.EndMiniGame, TimeLineType.Start, TimeLineType.Normal], markers);
    }

    [Fact]
    public void A_pickup_can_be_tapped_through_the_levels_camera()
    {
        var coin = set.Pickup(2, 6);
        var level = Build(set.Story(film => film)).WithControl();
        level.Position2D = new(0, -500);
        Stage.Add(level).Require<LevelControl>().PlayCurSceneAni(0);
        game.Run(0.5f);

        Assert.True(Harness.IsReachable(coin));
    }

    [Fact]
    public void The_last_line_of_a_pick_stays_up_with_the_clues_until_one_is_chosen_and_no_other_line_outlives_its_time()
    {
        var tom = set.Actor(Cast.Tom, -2);
        var puzzleSet = new Set(MapleStreet.Lane);
        var jane = puzzleSet.Jane(0);
        var production = Build(
            set.Pick(
                scene: film => film.Say(tom, "Level1.OurLamp").Wait(0.5f).Say(tom, "Level1.DogByLamp"),
                right: film => film.Wait(1),
                wrong: film => film.Say(tom, "Level1.OurLamp").Wait(0.1f)),
            puzzleSet.MiniGame(film => film.Say(jane, "Level1.Locked"), film => film.Wait(1)));
        var (pick, puzzle) = (production.Maps[0], production.Maps[1]);

        Play(pick, pick.Scene);
        Assert.Equal(["He's asleep right by it. How do we get it back?"], Said(pick));
        Play(pick, pick.Wrong!);
        Assert.Empty(Said(pick));
        Play(pick, pick.Scene, pick.Right!);
        Assert.Empty(Said(pick));
        Play(puzzle, puzzle.Scene);
        Assert.Empty(Said(puzzle));

        static IEnumerable<string> Said(Reel reel) =>
            reel.Root.GetAllInChildren<Label>().Where(label => label.Node.IsActiveInScene).Select(label => label.Text);
    }

    /// <summary>
    /// A bubble about something beside its speaker can be told to hang to the far side, its tail still on the speaker: Jane's
    /// words about a door's rusty wheels over her shoulder must not stand in front of the wheels.
    /// </summary>
    [Theory]
    [InlineData(null, -1.2f, 1.2f)]
    [InlineData(StandsClearOfFaces.MostTail, -9f, -0.5f)]
    [InlineData(StandsClearOfFaces.LeastTail, 0.5f, 9f)]
    public void A_bubble_hangs_to_the_side_it_is_told(float? tail, float leastCentre, float mostCentre)
    {
        var jane = set.Jane(0);
        Rect? area = null;
        Reel reel = null!;
        reel = Build(set.Pick(
            scene: film => film.Meanwhile(f => f.Wait(1).Call(() => area = BubbleArea())).Say(jane, "Level9.Rust", tail: tail).Wait(1),
            right: film => film.Wait(1),
            wrong: film => film.Wait(1))).Maps[0];
        Play(reel, reel.Scene);

        Assert.InRange(Assert.NotNull(area).Center.X, leastCentre, mostCentre);

        Rect BubbleArea() => reel.Root.GetAllInChildren<UiRect>()
            .Single(rect => rect.Node is { Name: "SpeechBubble", IsActiveInScene: true }).WorldArea;
    }

    /// <summary>
    /// A film that finds somebody laid out by the puzzle just played shows them lying from its first frame: a move started
    /// the usual way blends into its first pose, and the blend shows a guard, who stood, falling again.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Somebody_struck_into_a_pose_is_in_it_from_the_first_frame(bool struck)
    {
        // World units above the feet: lying, the head stays under this; blending from standing, it starts a body's height up.
        const float Lying = 1;
        var soldier = set.Actor(Cast.Soldier, 0, move: Moves.Guard);
        var reel = Build(set.MiniGame(
            scene: film => film.Wait(0.5f),
            won: film => (struck ? film.Strike(soldier, Moves.OutCold) : film.Play(soldier, Moves.OutCold, seconds: 0)).Wait(1))).Maps[0];
        Play(reel, reel.Scene);
        var director = reel.Root.Root.Require<Director>();
        var figure = soldier.Require<SkeletonRenderer>();
        director.Play(reel.Right!);
        var head = 0f;
        for (var frame = 0; frame < 10; frame++)
        {
            game.Step();
            head = MathF.Max(head, figure.PositionOf(Joints.Head).Y - soldier.Position2D.Y);
        }

        Assert.True(struck == head < Lying, $"the head rises {head:0.00} over the feet");
    }

    /// <summary>
    /// The ogre in the hot cave is found dazed after the player has dropped the stones on him; skipped, the puzzle dropped
    /// nothing, so the film drops them itself before he is seen dazed.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_ogre_in_the_hot_cave_is_bonked_by_the_film_only_when_the_puzzle_was_skipped(bool skipped, bool stonesFall)
    {
        var production = LevelFilms.Of(20);
        var cave = production.Maps[2];
        var director = Stage.Add(production.Root).Require<Director>();
        director.Play(cave.Scene);
        game.Until(() => !director.IsPlaying);
        var film = skipped ? cave.Video : cave.Right;
        Assert.NotNull(film);
        director.Play(film);
        var fell = false;
        while (director.IsPlaying)
        {
            game.Step();
            fell |= cave.Root.GetAllInChildren<SpriteRenderer>().Any(each => each.Node is { IsActiveInScene: true } && each.Sprite?.Name == "pebble");
        }

        Assert.Equal(stonesFall, fell);
    }

    private static Production Build(params Act[] maps) => new(new Sample(maps));

    private void Play(Reel reel, params Timeline[] films)
    {
        var director = Stage.Add(reel.Root.Root).Require<Director>();
        foreach (var film in films)
        {
            director.Play(film);
            game.Until(() => !director.IsPlaying);
        }
    }

    private sealed class Sample(Act[] maps) : Level(0)
    {
        public override Act[] Maps() => maps;
    }
}
