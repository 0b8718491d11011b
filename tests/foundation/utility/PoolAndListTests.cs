/*
 * Checks the object pool and the helpers for arrays, lists and dictionaries. The pool runs on game
 * frames, so its test steps the harness and counts the copies left under the pool's container
 * node. The helpers return at once; their tests mostly pin the results for null, empty, destroyed
 * or too few items. The harness is also needed for the scene nodes that some comparisons use.
 */
using Tessary.Caldrin;

namespace Caldrin.Foundation.Tests;

public sealed class PoolAndListTests : IDisposable
{
    private readonly Harness game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Three copies are preloaded, and the one handed out has no parent and is inactive. Returned
    /// twice, it is kept once, while a copy made outside the pool is destroyed. Release then
    /// removes one a frame: 3, 2 after the first step, 0 after the third.
    /// </summary>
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

    /// <summary>
    /// Four of three without repetition is impossible and gives null, not a shorter list. When the
    /// filter excludes every number the result is the default, 0. Diff works both ways, keeping
    /// what is in just one of the lists.
    /// </summary>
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

    /// <summary>
    /// The comparison is not symmetric: an absent entry in the first array matches anything, while
    /// one in the second must be matched by an absent one. A destroyed node counts as absent, and
    /// absent things are never contained.
    /// </summary>
    [Fact]
    public void Scene_objects_compare_as_the_engine_does_and_a_destroyed_one_counts_as_absent()
    {
        var (a, b, gone) = (Stage.Add(new Node("a")), Stage.Add(new Node("b")), Stage.Add(new Node("gone")));
        gone.Destroy();
        // Destroy takes effect with the frame, so a step has to come before the comparisons.
        game.Step();

        Assert.True(new[] { a, null }.ArrayEqual([a, b]));
        Assert.False(new[] { a, b }.ArrayEqual([a, null]));
        Assert.True(new[] { a, gone }.ArrayEqual([a, b]));
        Assert.False(new[] { a }.ArrayEqual([a, b]));
        Assert.True(new[] { a, b }.ArrayContains(b));
        Assert.False(new[] { a, gone }.ArrayContains(gone) || new[] { a }.ArrayContains(null));
    }

    /// <summary>
    /// An array that is long enough is returned as it is when "at least" will do. Otherwise a new
    /// one is made, filled with zeros and without the old contents. A null array is treated as too
    /// short.
    /// </summary>
    [Fact]
    public void An_array_is_kept_when_its_length_will_do_and_an_empty_list_gives_nothing()
    {
        int[] five = [1, 2, 3, 4, 5];

        Assert.Same(five, five.EnsureLength(3, ensureAtLeast: true));
        Assert.Equal(new int[3], five.EnsureLength(3, ensureAtLeast: false));
        Assert.Equal(new int[2], ((int[]?)null).EnsureLength(2, ensureAtLeast: true));
        Assert.Equal((0, 0), (Array.Empty<int>().FirstObject(), Array.Empty<int>().LastObject()));
        Assert.Equal((1, 5), (five.FirstObject(), five.LastObject()));

        var keys = new Dictionary<string, int> { ["tea"] = 1, ["jam"] = 2 };
        Assert.Contains(keys.RandomObjectKey(), keys.Keys);
        Assert.Equal(["jam", "tea"], keys.RandomObjectKey(2, repeatRandom: false)!.Order());
    }
}
