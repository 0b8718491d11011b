using Tessary.Caldrin;

namespace Caldrin.Foundation.Tests;

public sealed class PoolAndListTests : IDisposable
{
    private readonly Harness game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_pool_keeps_a_copy_once_destroys_strangers_and_releases_one_copy_a_frame()
    {
        var template = new Template("Ball", () => new Node("Ball"));
        var pool = game.Add(
            new ObjectPool { templateConfigList = [new() { template = template, preloadNumber = 3, poolCapacity = 5 }] });
        var container = pool.Node.Find("Ball")!;
        var (copy, stranger) = (pool.GetFreeObject(template)!, template.Instantiate());
        Assert.Equal((null, false), (copy.Parent, copy.IsActive));

        pool.SetFreeObject(copy);
        pool.SetFreeObject(copy);
        pool.SetFreeObject(stranger);
        pool.ReleaseInstance(template);
        game.Step();
        Assert.Equal((2, true), (container.Children.Count, stranger.IsDestroyed));
        game.Step(2);
        Assert.Empty(container.Children);
    }

    [Fact]
    public void Random_picks_respect_repetition_and_filters()
    {
        int[] numbers = [1, 2, 3];

        Assert.Equal(numbers, numbers.RandomListObject(3, repeatRandom: false)!.Order());
        Assert.Null(numbers.RandomListObject(4, repeatRandom: false));
        Assert.Equal(4, numbers.RandomListObject(4, repeatRandom: true)!.Count);
        Assert.Equal((2, 0), (numbers.GetRandomFilterValue([1, 3]), numbers.GetRandomFilterValue(numbers)));
        Assert.Equal([1, 3, 4], numbers.Diff([2, 4]));
    }
}
