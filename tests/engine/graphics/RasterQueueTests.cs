using SkiaSharp;

namespace Caldrin.Engine.Tests;

public sealed class RasterQueueTests
{
    // More than the queue has workers, so that every one of them is held.
    private const int Blockers = 8;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    [Fact]
    public async Task A_picture_wanted_before_its_turn_is_drawn_by_whoever_wants_it_and_only_once()
    {
        using var gate = new ManualResetEventSlim();
        var blockers = Enumerable.Range(0, Blockers).Select(_ => RasterQueue.Add(() =>
        {
            gate.Wait(Patience);
            return null;
        })).ToList();
        var draws = 0;
        using var image = SKImage.Create(new SKImageInfo(1, 1));
        var wanted = RasterQueue.Add(() =>
        {
            Interlocked.Increment(ref draws);
            return image;
        });
        try
        {
            // Behind the held workers it would wait for as long as they are held.
            var drawn = Task.Run(() => wanted.Result);
            Assert.Same(drawn, await Task.WhenAny(drawn, Task.Delay(Patience / 2, TestContext.Current.CancellationToken)));
            Assert.Same(image, await drawn);
        }
        finally
        {
            gate.Set();
        }

        // The queue keeps its order, so once a later picture is drawn the wanted one's own turn has come and gone.
        var later = RasterQueue.Add(() => null);
        Assert.True(SpinWait.SpinUntil(() => later.IsDone && blockers.All(each => each.IsDone), Patience));
        Assert.Equal(1, draws);
    }
}
