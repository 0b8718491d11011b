using static Tessary.Caldrin.Tests.Puzzle;

namespace Tessary.Caldrin.Tests;

public sealed class ThrowTests : IDisposable
{
    private readonly Puzzle puzzle = new();

    public void Dispose() => puzzle.Dispose();

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void A_character_hit_and_then_caught_by_the_barrel_counts_once(int needed, bool wins)
    {
        var weapon = Throw(needed);
        weapon.bombRangeOni = [puzzle.Put("King", -1, 0, Box()), puzzle.Put("Privates", 3, 4, Box())];
        puzzle.Put("ZaYaoTong", 2, 0, Box());
        puzzle.Begin();
        puzzle.Draw((-4, 0), (3, 0));
        Assert.Equal(wins, puzzle.Outcome());
        Assert.Equal(2, weapon.count);
    }

    [Fact]
    public void A_wall_stops_the_weapon_and_judges_at_once()
    {
        var weapon = Throw(needed: 1);
        puzzle.Put("Layer", 0, 0, Box());
        puzzle.Put("NanJinCha", 3, 0, Box());
        puzzle.Begin();
        puzzle.Draw((-4, 0), (3, 0));
        Assert.False(puzzle.Outcome());
        puzzle.Run(3);
        Assert.True(weapon.Node.Position.X < 0 && weapon.count == 0);
    }

    /// <summary>
    /// A hand turns back as the weapon reaches someone, a little before it touches them: the weapon strikes them and turns
    /// there. Turning back in open air sends it on its way instead, and says where it left the path.
    /// </summary>
    [Theory]
    [InlineData(0.9f, true)]
    [InlineData(-1.5f, false)]
    public void A_sharp_turn_just_short_of_someone_bounces_off_them(float cornerX, bool wins)
    {
        var weapon = Throw(needed: 2);
        var controller = puzzle.Root.Get<FollowLineMoveCtr>()!;
        controller.maxAirTurn = 100;
        Vector2? flewOff = null;
        controller.FlewOff.Add(corner => flewOff = corner);
        puzzle.Put("NvJinCha", 2, 0, Box());
        puzzle.Put("NanJinCha", -3, 3, Box());
        puzzle.Begin();
        puzzle.Draw((-4, 0), (cornerX, 0), (-3, 3));
        Assert.Equal(wins, puzzle.Outcome());
        Assert.Equal(wins, flewOff is null);
        Assert.Equal(wins ? 2 : 1, weapon.count);
    }

    /// <summary>Only the stroke begun away from the mark is reported, so that the scene can say where a throw begins.</summary>
    [Fact]
    public void An_empty_path_or_one_far_from_the_mark_leaves_the_player_drawing()
    {
        Throw(needed: 1);
        List<Vector2> away = [];
        puzzle.Root.Get<FollowLineMoveCtr>()!.PressedAway.Add(away.Add);
        puzzle.Put("NvJinCha", 3, 0, Box());
        puzzle.Begin();
        puzzle.Draw((0, 0), (3, 0));
        puzzle.Draw((-4, 0), (-3.9f, 0));
        puzzle.StaysUndecided();
        Assert.Equal([new Vector2(0, 0)], away);
        puzzle.Draw((-4, 0), (3, 0));
        Assert.True(puzzle.Outcome());
    }

    [Fact]
    public void After_the_lock_the_falling_plank_decides()
    {
        var weapon = Throw(needed: 2, FollowCol.MicePuzzle);
        weapon.bombRangeOni = [puzzle.Put("Plank", 2, 8, Box(4, 0.3f))];
        puzzle.Put("Lock", -2, 0, Box());
        Piece("Mouse", 1, -8, weapon);
        Piece("Mouse", 3, -8, weapon);
        puzzle.Begin();
        puzzle.Draw((-4, 0), (-2, 0));
        Assert.True(puzzle.Outcome());
    }

    [Theory]
    [InlineData(-4, false)]
    [InlineData(4, true)]
    public void A_jailer_under_the_shield_does_not_count_again_for_the_weapon(float lastX, bool wins)
    {
        var weapon = Throw(needed: 2, FollowCol.JailersPuzzle);
        puzzle.Put("Shield", 0, 0, Box());
        Piece("NanYuZu_1", 0, -2, weapon);
        puzzle.Put("NvYuZu", 4, -2, Box());
        puzzle.Begin();
        puzzle.Draw((-4, 0), (0, 0), (0, 5), (-3, 5), (-3, -2), (0, -2), (lastX, -2));
        Assert.Equal(wins, puzzle.Outcome());
    }

    [Fact]
    public void A_volley_goes_on_until_enough_mice_are_hit()
    {
        var judge = puzzle.Root.Add(new FollowCol { miniGameID = FollowCol.MicePuzzle, blockCount = 2 });
        puzzle.Root.Add(new FollowLineMoveCtrEX
        {
            lineRenderPre = puzzle.LineTemplate(),
            minLineLength = 1,
            followSpeed = 15,
            weaandstart = [Start(-3), Start(3)],
        });
        Piece("Mouse", -3, 3, judge);
        Piece("Mouse", 3, 3, judge);
        puzzle.Begin();
        for (var again = 0; again < 2; again++)
        {
            puzzle.Draw((-3, -3), (-3, 5));
            puzzle.StaysUndecided();
        }

        puzzle.Draw((3, -3), (3, 5));
        Assert.True(puzzle.Outcome());

        WeaAndStart Start(float x) => new(puzzle.Put("Mark", x, -3), puzzle.Put("Wea", x, -3, Trigger()));
    }

    /// <summary>
    /// A quick flick from a mark throws its weapon on in the flick's direction, to a mouse well beyond its end; the same
    /// short stroke drawn after a pause is a path, and the weapon stops where it ends.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0.5f, 0)]
    public void A_quick_flick_throws_on_in_its_direction(float pause, int hits)
    {
        var judge = puzzle.Root.Add(new FollowCol { miniGameID = FollowCol.MicePuzzle, blockCount = 2 });
        var weapon = puzzle.Put("Wea", 0, -4, Trigger());
        puzzle.Root.Add(new FollowLineMoveCtrEX
        {
            lineRenderPre = puzzle.LineTemplate(),
            minLineLength = 1,
            followSpeed = 15,
            weaandstart = [new(puzzle.Put("Mark", 0, -4), weapon)],
        });
        Piece("Mouse", 3, 5, judge);
        puzzle.Begin();

        Input.PushPointerDown(puzzle.OnScreen(0, -4));
        puzzle.Run(pause);
        foreach (var step in (float[])[0.3f, 0.6f, 0.9f])
        {
            Input.PushPointerMove(puzzle.OnScreen(step / 3, -4 + step));
            puzzle.Step();
        }

        puzzle.Release();
        puzzle.Run(3);
        Assert.Equal(hits, judge.count);
    }

    /// <summary>
    /// A stroke that throws nothing says so, with the mark that it should start from: one begun away from the marks, and a
    /// press on a mark that never moves. A stroke that throws says nothing, even one so quick that the pointer is seen only
    /// once between press and release.
    /// </summary>
    [Theory]
    [InlineData(-1, 3, "Left")]
    [InlineData(3, 0, "Right")]
    [InlineData(3, 1, null)]
    [InlineData(3, 3, null)]
    public void A_stroke_that_throws_nothing_says_which_mark_to_start_from(float fromX, int moves, string? refused)
    {
        var controller = puzzle.Root.Add(new FollowLineMoveCtrEX
        {
            lineRenderPre = puzzle.LineTemplate(),
            minLineLength = 1,
            followSpeed = 15,
            weaandstart =
            [
                new(puzzle.Put("Left", -3, -4), puzzle.Put("Wea", -3, -4, Trigger())),
                new(puzzle.Put("Right", 3, -4), puzzle.Put("Wea", 3, -4, Trigger())),
            ],
        });
        List<string> said = [];
        controller.Refused.Add(mark => said.Add(mark.Name));
        puzzle.Begin();

        Input.PushPointerDown(puzzle.OnScreen(fromX, -4));
        puzzle.Step();
        foreach (var move in Enumerable.Range(1, moves))
        {
            Input.PushPointerMove(puzzle.OnScreen(fromX, -4 + (2f * move / moves)));
            puzzle.Step();
        }

        puzzle.Release();
        puzzle.Run(1);
        Assert.Equal(refused is null ? [] : [refused], said);
    }

    /// <summary>
    /// A flick flies on far past the edge, but the marks take the next throw as soon as the weapon has left the picture, or
    /// has been stopped and hidden by what it hit: a second weapon can be thrown at once.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_next_throw_is_taken_once_a_flick_has_left_the_picture_or_was_stopped(bool stopped)
    {
        var (first, second) = (puzzle.Put("Wea", -3, -4, Trigger()), puzzle.Put("Wea", 3, -4, Trigger()));
        var controller = puzzle.Root.Add(new FollowLineMoveCtrEX
        {
            lineRenderPre = puzzle.LineTemplate(),
            minLineLength = 1,
            followSpeed = 15,
            weaandstart = [new(puzzle.Put("Mark", -3, -4), first), new(puzzle.Put("Mark", 3, -4), second)],
        });
        var landed = 0;
        controller.Landed.Add(() => landed++);
        puzzle.Begin();

        // To the left it leaves the picture within a few frames; upwards it would be in sight for most of a second.
        Input.PushPointerDown(puzzle.OnScreen(-3, -4));
        foreach (var step in (float[])[0.3f, 0.6f, 0.9f])
        {
            Input.PushPointerMove(stopped ? puzzle.OnScreen(-3, -4 + step) : puzzle.OnScreen(-3 - step, -4));
            puzzle.Step();
        }

        puzzle.Release();
        puzzle.Run(0.1f);
        if (stopped)
            first.SetActive(false);
        puzzle.Run(0.3f);
        Assert.Equal(1, landed);

        puzzle.Draw((3, -4), (3, -2));
        puzzle.Run(0.5f);
        Assert.True(second.Position.Y > -2.5f, "The second weapon was thrown");
    }

    private FollowCol Throw(int needed, int id = 0)
    {
        var weapon = puzzle.Put("Weapon", -4, 0, Trigger(0.5f, 0.5f))
            .Add(new FollowCol { blockCount = needed, miniGameID = id, rateSpeed = 720 });
        puzzle.Root.Add(new FollowLineMoveCtr
        {
            lineRenderPre = puzzle.LineTemplate(),
            followTrans = weapon.Node,
            followCol = weapon,
            initTrans = puzzle.Put("Mark", -4, 0),
            minLineLength = 1,
            followSpeed = 15,
        });
        return weapon;
    }

    private void Piece(string name, float x, float y, FollowCol judge) =>
        puzzle.Put(name, x, y, Box(), new CubeCol { miniGameID = judge.miniGameID, fc = judge });
}
