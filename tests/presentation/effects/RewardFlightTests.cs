using Tessary.DataBinding;
using static Tessary.Caldrin.UIItemFlyManager;

namespace Tessary.Caldrin.Tests;

public sealed class RewardFlightTests : IDisposable
{
    private readonly Harness game = new();
    private readonly Reward reward = new();
    private readonly Node counter = new("Counter", new CountingPlayable()) { LocalPosition2D = new(0, 500) };
    private readonly Node air = new("Air");
    private readonly UIItemFlyManager manager;
    private readonly UIFlyItemBinder binder;

    public RewardFlightTests()
    {
        manager = new UIItemFlyManager
        {
            flyItemParent = air,
            rewardTarget = [new() { type = TargetType.Gold, targetTransform = counter, playable = [counter] }],
        };
        binder = new UIFlyItemBinder
        {
            sourcePath = nameof(Reward.Fly),
            callbackPath = nameof(Reward.FlyDone),
            targerIDPath = nameof(Reward.Id),
            iconTemplate = new Template("Icon", () => new Node("Icon", new UIFlyItem { holdTime = 0.2f, explosionForce = 10 })),
            targetType = TargetType.Gold,
            minNumber = 3,
            maxNumber = 3,
            holdSpan = 0.2f,
            moveSpeed = 1000,
        };
        var claim = new Node("Claim", new HitArea(), new Button(), binder);
        claim.Require<Button>().Clicked.Add(() => reward.Fly.Invoke(true));
        Stage.Add(new Node("Canvas", new Canvas(), new DataContext { Source = reward }, manager).With(counter, claim, air));
        game.Step();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Icons_land_one_after_another_and_the_first_reports_and_unlocks()
    {
        List<Vector3> landings = [];
        manager.ItemReachTarget += (_, _) => landings.Add(air.Children[0].Position);
        game.Tap("Claim");
        game.Run(0.6f);
        Assert.Equal((3, false, true), (air.Children.Count, reward.FlyDone, manager.IsIncreaseLock(TargetType.Gold)));

        game.Run(0.2f);
        Assert.Equal((2, true, false), (air.Children.Count, reward.FlyDone, manager.IsIncreaseLock(TargetType.Gold)));

        reward.FlyDone = false;
        game.Run(0.5f);
        Assert.False(reward.FlyDone);
        Assert.Equal([counter.Position, counter.Position, counter.Position], landings);
        Assert.Equal(3, counter.Require<CountingPlayable>().Plays);
    }

    [Theory]
    [InlineData("no icons")]
    [InlineData("hidden")]
    [InlineData("destroyed")]
    [InlineData("no time")]
    public void The_report_always_comes(string mishap)
    {
        binder.delayTime = 0.5f;
        binder.Number = mishap == "no icons" ? 0 : 1;
        manager.maxFlyDuration = mishap == "no time" ? 0 : 1;
        binder.DoFly();
        game.Run(0.1f);
        binder.Node.SetActive(mishap != "hidden");
        if (mishap == "destroyed")
            binder.Node.Destroy();
        game.Run(2);

        Assert.True(reward.FlyDone);
        Assert.False(manager.IsIncreaseLock(TargetType.Gold));
    }

    [Fact]
    public void A_treasure_flies_to_whoever_last_took_its_id_and_a_reward_without_a_target_stays()
    {
        binder.targetType = TargetType.None;
        binder.DoFly();
        Assert.Empty(air.Children);

        counter.Add(new UIFlyTargetBinder { path = nameof(Reward.Id) });
        var shelf = counter.AddChild(
            new Node("Shelf", new UIFlyTargetBinder { path = nameof(Reward.Id) }) { LocalPosition2D = new(90, 0) });
        game.Step();
        var landing = Vector3.Zero;
        manager.ItemReachTarget += (_, _) => landing = air.Children[0].Position;
        binder.targetType = TargetType.TreasureAssetIDBinding;
        binder.DoFly();
        game.Until(() => reward.FlyDone);

        Assert.Equal(shelf.Position, landing);
    }

    [Fact]
    public void A_scene_flight_swings_out_arrives_and_hides_later()
    {
        var flight = new ViewFlyItem
        {
            duration = 1,
            constValue = 4,
            disableRandom = true,
            onlyDisable = true,
            delayDisable = 0.5f,
        };
        var arrivals = 0;
        game.Add(flight).StartFlying(null, Vector3.Zero, new Vector3(8, 0, 0), () => arrivals++);
        game.Run(0.5f);
        Assert.Equal(1.5f, flight.Node.Position.Y, 0.01f);

        game.Run(0.6f);
        Assert.Equal((new Vector3(8, 0, 0), 1, true), (flight.Node.Position, arrivals, flight.Node.IsActive));
        game.Run(0.5f);
        Assert.False(flight.Node.IsActive);
    }

    private sealed class Reward : BindableObject
    {
        public BooleanEvent Fly { get; } = new();

        public string Id => "vase";

        public bool FlyDone { get; set => SetProperty(ref field, value); }
    }

    private sealed class CountingPlayable : Component, ITessaryPlayable
    {
        public int Plays { get; private set; }

        public void Play() => Plays++;

        public void Stop() { }

        public void Resume() { }

        public void Pause() { }
    }
}
