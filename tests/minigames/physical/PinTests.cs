/*
 * Plays puzzles in which pins are pulled and the order decides who falls, walks or is hit. Each
 * test builds a small scene with the Pin, Jane and Guard helpers, links the parts through their
 * fields and calls Begin. Pull then taps the named pins one after another, giving each some time
 * to take effect. Cases mostly pair a winning order with a losing one in the same scene, and the
 * verdict is read from the puzzle.
 */
using static Tessary.Caldrin.Tests.Puzzle;

namespace Tessary.Caldrin.Tests;

public sealed class PinTests : IDisposable
{
    private readonly Puzzle puzzle = new();

    public void Dispose() => puzzle.Dispose();

    /// <summary>
    /// The guard stands on the trap pin and Jane is held back by the gate. With the trap first he
    /// has fallen before she walks to the door at x = 3; with the gate first they meet and she
    /// dies.
    /// </summary>
    [Theory]
    [InlineData("Trap Gate", true)]
    [InlineData("Gate", false)]
    public void The_guard_must_be_in_the_trap_before_the_gate_opens(string order, bool wins)
    {
        var controller = puzzle.Root.Add<PullLineCtr>();
        puzzle.Put("Ledge", -1, -0.5f, Box(9));
        puzzle.Ground("XianjinCol", top: -4);
        var jane = Jane(-4, 0.5f, doorX: 3);
        var guard = Guard("JinCha", 4.5f, 0.5f, jane.Node);
        var trap = Pin("Trap", 4.5f, -0.5f);
        var gate = Pin("Gate", 0, 0.5f);
        (gate.miniGameID, gate.joneCol, gate.bindOniCol) = (1, jane, guard);
        puzzle.Begin();
        puzzle.StaysUndecided();

        Pull(order);
        Assert.Equal(wins, puzzle.Outcome());
        Assert.Equal((wins, !wins), (guard.isDeath, jane.isDie));
        Assert.True(controller.GameEnd && trap.GameEnd);

        // Once the game has ended, pins no longer react: the trap stays open where it was pulled
        // before and stays shut where it was not.
        Pull("Trap");
        Assert.Equal(wins, trap.IsSwithOpen());
        Assert.Equal(wins, puzzle.IsWon);
    }

    /// <summary>
    /// The lower pin names the upper one in upBc and cannot be pulled while that is shut.
    /// </summary>
    [Fact]
    public void A_pin_waits_for_the_one_above_and_the_tip_points_at_the_next_pin()
    {
        var (upper, lower) = (Pin("Upper", 0, 3), Pin("Lower", 0, 0));
        lower.upBc = upper;
        Node[] tips = [puzzle.Hidden(upper.Node, "Tip"), puzzle.Hidden(lower.Node, "Tip")];
        puzzle.Root.Add(new PullLineCtr { tipObjs = tips });
        var button = puzzle.Hidden(puzzle.Root, "TipButton").Add<Button>();
        puzzle.Root.Add(new MinisGameViewModel { tipBtn = button, MiniGameSets = [new(2, puzzle.Root, isHaveTip: true)] });
        puzzle.Begin();
        Assert.True(button.Node.IsActive);

        // The first tap has no effect because the upper pin is still in place, so after both taps
        // only the upper pin is open and the tip has to point at the lower one.
        Pull("Lower Upper");
        Assert.False(lower.IsSwithOpen());
        button.Clicked.Raise();
        Assert.Equal([false, true], tips.Select(tip => tip.IsActive));
        Pull("Lower");
        Assert.True(lower.IsSwithOpen());
    }

    /// <summary>
    /// The shutter keeps the fog from the officer below it. Pulling the gate first lets Jane walk
    /// while the officer still stands.
    /// </summary>
    [Theory]
    [InlineData("Shutter blockCell2", true)]
    [InlineData("blockCell2", false)]
    public void The_fog_must_fell_the_officer_and_rise_before_Jane_walks(string order, bool wins)
    {
        puzzle.Root.Add<PullLineCtr>();
        puzzle.Ground("FloorCol", top: -2);
        var jane = new JoneCol_07 { speed = 2, rayDir = Vector2.UnitX };
        // The ray starts from the node that holds the component, so the component has to exist
        // before the node and be linked to it afterwards.
        jane.rayInitTrans = puzzle.Put("Jane", -4, -1.4f, jane, Box(), Upright());
        puzzle.Put("NvJingcha", 2, -1.5f, new sxgCol(), Box(), Upright());
        var fog = puzzle.Put("fog", 2, 3, Trigger(2, 2)).Add<FogCol>();
        puzzle.Put("Shutter", -2, 4, Box(), new BlockLoopCtr { nextTrans = puzzle.Put("Open", -2, 6), fogCol = fog });
        var gate = Pin("blockCell2", -2, -1.5f);
        (gate.miniGameID, gate.fogCols) = (7, [fog]);
        puzzle.Begin();
        puzzle.StaysUndecided();

        Pull(order);
        Assert.Equal(wins, puzzle.Outcome());
    }

    /// <summary>
    /// The screen stops the arrow and the perch carries Tom above its path. With the screen gone
    /// first, the arrow flies under Tom and hits the guard; with the perch gone first, Tom drops in
    /// between.
    /// </summary>
    [Theory]
    [InlineData("Screen Perch", true)]
    [InlineData("Perch Screen", false)]
    public void The_arrow_hits_whoever_stands_first_in_its_way(string order, bool wins)
    {
        puzzle.Root.Add<PullLineCtr>();
        puzzle.Ground("FloorCol", top: 0);
        var arrow = new JianTouCtr_16 { speed = 8, rayDir = Vector2.UnitX };
        arrow.rayInitTrans = puzzle.Put("Arrow", -4, 0.6f, arrow, Box(1, 0.2f));
        var guard = Guard("JinCha", 4, 0.5f, victim: null);
        puzzle.Put("Tom", 0, 4, new TomCtr_16 { sc = guard }, Box(), Upright());
        Pin("Screen", -2, 0.5f);
        Pin("Perch", 0, 3);
        puzzle.Begin();
        Pull(order);
        Assert.Equal(wins, puzzle.Outcome());
    }

    /// <summary>
    /// Water that falls on the lava renames it to stone, and the name decides what happens when it
    /// reaches the ogre. Pulled without water, the lava keeps its name and the stars stay hidden.
    /// </summary>
    [Theory]
    [InlineData("Water Lava", "stone")]
    [InlineData("Lava", "water_fire")]
    public void Only_lava_that_water_has_turned_to_stone_fells_the_ogre(string order, string falls)
    {
        puzzle.Ground("FloorCol", top: -4);
        var lava = WaterSpawner.Drop("water_fire", 0.2f).With(new WaterColCell());
        puzzle.Put("Pool", 0, 1, new WaterColCtr()).With(lava, new Node("Glow"));
        puzzle.Put("Spring", 0, 4).With(WaterSpawner.Drop("water_sui", 0.2f));
        var stars = puzzle.Hidden(puzzle.Root, "Stars");
        puzzle.Put("Oni", 0, -3, Trigger(8), new OniCol_5 { effObj = stars });
        Pin("Water", 0, 3);
        // Wide enough to carry the pool, so the lava stays put until this pin is pulled.
        Pin("Lava", 0, 0).Node.Require<BoxCollider>().Size = new Vector2(7, 1);
        puzzle.Begin();
        Pull(order);
        Assert.Equal((falls, falls == "stone"), (lava.Name, stars.IsActive));
        Assert.True(lava.Require<Collider>().IsTrigger);
        // A drop of radius 0.2 at rest on the floor at -4 has its centre at -3.8.
        Assert.Equal(-3.8f, lava.Position.Y, 0.05f);
    }

    /// <summary>
    /// Jane drops straight down at x = 0. A bat there is touched on the way and earns the win; a
    /// bat at 3 is out of reach, so she lands without it.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(3, false)]
    public void Landing_plays_the_cut_scene_that_the_bat_has_earned(float batX, bool wins)
    {
        var controller = puzzle.Root.Add(new PullLineCtr { winTimeLine = new("Win"), failTimeLine = new("Fail") });
        controller.playableDirector = puzzle.Root.Add<Director>();
        puzzle.Ground("FloorCol", top: -4);
        puzzle.Put("qiubang", batX, 0, Box());
        puzzle.Put("Jane", 0, 3, Box(), Upright(), new JoneCol_26 { getTarObj = puzzle.Hidden(puzzle.Root, "Bat") });
        puzzle.Begin();
        Assert.Equal(wins, puzzle.Outcome());
        Assert.Same(wins ? controller.winTimeLine : controller.failTimeLine, controller.playableDirector.Timeline);
    }

    /// <summary>
    /// The guard's box is a trigger, so the boulder fells him and still falls through into the
    /// trap, where it wins.
    /// </summary>
    [Fact]
    public void The_boulder_fells_a_guard_and_wins_in_the_trap()
    {
        puzzle.Root.Add<PullLineCtr>();
        puzzle.Ground("XianjinCol", top: -4);
        var guard = puzzle.Put("JinCha", 0, -2, Trigger()).Add<sxgCol>();
        puzzle.Put("rock1", 0, 1, new CircleCollider(), new RigidBody(), new RockCol_20 { bc = Pin("Pin", 0, 0) });
        puzzle.Begin();
        puzzle.StaysUndecided();
        Pull("Pin");
        Assert.True(puzzle.Outcome() && guard.isDeath);
    }

    /// <summary>
    /// The guards look to the left from x = 2 and 3, so Jane is in sight at -2 and behind them at
    /// 4. Only puzzle 20, at its end and with Jane out of sight, is won; the other cases stay
    /// undecided, not lost.
    /// </summary>
    [Theory]
    [InlineData(20, false, true, true)]
    [InlineData(20, true, true, null)]
    [InlineData(20, false, false, null)]
    [InlineData(7, false, true, null)]
    public void The_boulder_puzzle_is_won_at_its_end_when_no_guard_can_reach_his_victim(
        int miniGameID, bool victimInSight, bool isEnd, bool? won)
    {
        var jane = puzzle.Put("Jane", victimInSight ? -2 : 4, 0, Box(), Fixed());
        var (seeing, felled) = (Guard("JinCha", 2, 0, jane), Guard("JinCha", 3, 3, jane));
        // A felled guard must neither walk nor hinder the win. He is first in sxgCols, so the
        // check has to go on past him.
        felled.isDeath = true;
        var controller = puzzle.Root.Add(new PullLineCtr { miniGameID = miniGameID, sxgCols = [felled, seeing] });
        puzzle.Begin();

        controller.CheckSXGAttJone(isEnd);
        puzzle.Run(0.5f);
        Assert.Equal(won, puzzle.IsWon);
        // Only the living guard moves, and only when he sees Jane in puzzle 20. The half second is
        // enough for him to set off but not to reach her.
        Assert.Equal((miniGameID == 20 && victimInSight, false), (seeing.Node.Position.X < 1.9f, felled.Node.Position.X < 2.9f));
    }

    /// <summary>
    /// The banks leave a pit from -1 to 1 with its floor 1 below them. The stone is 1.8 wide, so it
    /// fits in and fills the pit up to the level of the banks.
    /// </summary>
    [Fact]
    public void Jane_crosses_the_pit_on_the_stone()
    {
        puzzle.Root.Add<PullLineCtr>();
        puzzle.Put("Bank", -3, -0.5f, Box(4));
        puzzle.Put("Bank", 3, -0.5f, Box(4));
        puzzle.Ground("XianjinCol", top: -1);
        var stone = new StoneCol { miniGameID = 48, bc = Pin("Pin", 0, 3), jc = Jane(-4, 0.5f, doorX: 4) };
        puzzle.Put("Stone", 0, 4, Box(1.8f), Upright(), stone);
        puzzle.Begin();
        Pull("Pin");
        Assert.True(puzzle.Outcome());
    }

    /// <summary>
    /// The node at Away, 2 above the pin, is where the pin goes when it is pulled.
    /// </summary>
    private BlockCellCtr Pin(string name, float x, float y) =>
        puzzle.Put(name, x, y, Box()).With(new Node("Mark")).Add(new BlockCellCtr { tarTrans = puzzle.Put("Away", x, y + 2) });

    private JoneCol Jane(float x, float y, float doorX) =>
        puzzle.Put("Jane", x, y, new CircleCollider(), Upright())
            .Add(new JoneCol { tarTrans = puzzle.Put("Door", doorX, y), moveSpeed = 2 });

    /// <summary>
    /// Looks to the left from his own node. The victim may be null in scenes where he has nobody to
    /// chase.
    /// </summary>
    private sxgCol Guard(string name, float x, float y, Node? victim)
    {
        var node = puzzle.Put(name, x, y, new CircleCollider { Radius = 0.45f }, Upright());
        return node.Add(new sxgCol { tarTrans = victim, rayInitTrans = node, rayDir = -Vector2.UnitX, speed = 2, dis = 1.2f });
    }

    /// <summary>
    /// Waits after each tap, so whatever the pin released has fallen or walked before the next one
    /// is pulled. The order of the names therefore decides the outcome.
    /// </summary>
    private void Pull(string names)
    {
        foreach (var name in names.Split(' '))
        {
            puzzle.Tap(puzzle.Root.Find(name)!);
            puzzle.Run(3);
        }
    }
}
