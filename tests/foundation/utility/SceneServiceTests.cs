/*
 * Checks three services that live in the scene: the event bus, the time scale and the queue of
 * asynchronous loads. The bus delivers at once through TriggerEvent and by frames through
 * QueueEvent, so those tests differ in whether they step the game. The loads also need frames to
 * begin and finish. A harness per test keeps listeners and time factors from carrying over.
 */
using Tessary.GameEvent;
using Tessary.Utility;

namespace Caldrin.Foundation.Tests;

public sealed class SceneServiceTests : IDisposable
{
    private readonly Harness game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Always is added twice but called once. It adds Once while event 1 is being delivered, so
    /// Once must miss that one, hear 2 and be gone before 3.
    /// </summary>
    [Fact]
    public void A_listener_hears_each_event_once_and_a_one_shot_listener_added_during_a_delivery_hears_the_next()
    {
        var (bus, heard) = (game.Add(new EventManager()), "");
        bus.AddListener<NewLevelReached>(Always);
        bus.AddListener<NewLevelReached>(Always);

        foreach (var level in new[] { 1, 2, 3 })
            bus.TriggerEvent(new NewLevelReached(level));

        Assert.Equal("1 2 once2 3 ", heard);
        Assert.False(bus.HasListener<NewLevelReached>(Once));

        void Once(NewLevelReached reached) => heard += $"once{reached.levelNumber} ";

        void Always(NewLevelReached reached)
        {
            heard += $"{reached.levelNumber} ";
            if (reached.levelNumber == 1)
                bus.AddListenerOnce<NewLevelReached>(Once);
        }
    }

    /// <summary>
    /// The listener queues the event again each time it hears it. Three steps give exactly three
    /// deliveries; if an event queued in a delivery ran in the same frame, the loop would never
    /// end.
    /// </summary>
    [Fact]
    public void An_event_is_queued_only_for_a_listener_and_one_queued_by_a_listener_waits_a_frame()
    {
        var (bus, heard) = (game.Add(new EventManager()), 0);
        Assert.False(bus.QueueEvent(new GameStartEvent()));
        bus.AddListener<GameStartEvent>(start => heard += bus.QueueEvent(start) ? 1 : 0);

        bus.QueueEvent(new GameStartEvent());
        game.Step(3);

        Assert.Equal(3, heard);
    }

    /// <summary>
    /// Event 1 throws, which stops the frame with 2 undelivered. Event 3 is queued before the next
    /// step and goes ahead of 2, and event 1 is not delivered again.
    /// </summary>
    [Fact]
    public void A_listener_that_throws_ends_the_delivery_and_what_it_held_up_comes_after_what_was_queued_meanwhile()
    {
        var (bus, heard) = (game.Add(new EventManager()), new List<int>());
        bus.AddListener<NewLevelReached>(reached =>
        {
            heard.Add(reached.levelNumber);
            if (reached.levelNumber == 1 && heard.Count == 1)
                throw new InvalidOperationException("The level is missing");
        });
        foreach (var level in new[] { 1, 2 })
            bus.QueueEvent(new NewLevelReached(level));

        game.Step();
        bus.QueueEvent(new NewLevelReached(3));
        game.Step(2);

        Assert.Equal([1, 3, 2], heard);
        game.ExpectError("The level is missing");
    }

    [Fact]
    public void The_time_scale_is_the_product_of_its_factors()
    {
        Assert.Null(TimeController.GetInstance());
        Assert.True(game.HasLogged("Can not find TimeController instance"));
        var time = game.Add(new TimeController());
        Assert.Same(time, TimeController.GetInstance());
        // The factors are kept by name, so setting "menu" again replaces its 0 and the scale is
        // 0.5 * 0.5 = 0.25. Removing "hit" leaves 0.5, and removing it a second time only logs.
        time.SetTimeScale("hit", 0.5f);
        time.SetTimeScale("menu", 0);
        time.SetTimeScale("menu", 0.5f);
        Assert.Equal(0.25f, Time.Scale);

        time.RemoveTimeScale("hit");
        time.RemoveTimeScale("hit");

        Assert.Equal((0.5f, true), (Time.Scale, game.HasLogged("Unknown time scale name: hit")));
    }

    /// <summary>
    /// One step must start both loads, not one after the other. The combined operation goes into
    /// the same batch and is done only when both are.
    /// </summary>
    [Fact]
    public void Loads_begin_in_one_frame_and_can_be_waited_for_together()
    {
        ResourceLoadOperation<TextFile>[] loads = [new("Data/Common/KPIConfig"), new("Data/Common/ShopItems")];
        var all = new WaitAllOperation(loads);
        AsyncController.Instance.AddRange([.. loads, all]);
        Assert.False(all.IsDone);

        game.Step();
        Assert.All(loads, load => Assert.NotNull(load.Request));
        game.Until(() => all.IsDone);

        Assert.Equal("ShopItems", loads[1].Request!.Result!.Name);
    }
}
