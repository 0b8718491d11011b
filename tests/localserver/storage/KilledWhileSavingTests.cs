/*
 * Kills a separate saver process at random moments and checks that the files it leaves still load
 * as one consistent save. SaveUntilKilled waits for the program's first report, kills it after a
 * random delay and returns the highest count reported. The test then reads that count from the
 * player, inventory and state documents. The folder carries over from one kill to the next.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tessary.LocalServer.Tests;

public sealed class KilledWhileSavingTests
{
    private const int Kills = 30;

    [Fact]
    public void Whenever_the_process_is_killed_every_document_loads_whole_from_one_pass_and_no_finished_pass_is_lost()
    {
        using var data = new TemporaryFolder();
        var random = new Random(1);
        for (var kill = 0; kill < Kills; kill++)
        {
            var finished = SaveUntilKilled(data.Path, TimeSpan.FromMilliseconds(random.NextDouble() * 40));

            using var game = new Harness(data.Path);
            Stage.Add(ServerNode.Build());
            var database = DatabaseService.Instance;
            Assert.False(database.Load());
            long[] counts =
                [database.playerDoc.Gold, database.inventoryDoc.SkinlStates[1].UnLockIndex, (long)database.stateDoc.TutorialFlag];
            // A count may be above the last report, as a pass can reach the disk just before the
            // kill and go unreported.
            Assert.All(counts, count => Assert.InRange(count, finished, long.MaxValue));
            Assert.Single(counts.Distinct());
        }
    }

    /// <summary>Returns the last count that the process reported as being on the disk.</summary>
    private static long SaveUntilKilled(string folder, TimeSpan afterFirstReport)
    {
        var host = Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "../../../dotnet");
        var program = Path.Combine(AppContext.BaseDirectory, "Caldrin.Saver.dll");
        using var saver =
            Process.Start(new ProcessStartInfo(Path.GetFullPath(host), [program, folder]) { RedirectStandardOutput = true })!;
        var reports = saver.StandardOutput.ReadLine();

        // False means that the saver was still running after the delay; had it quit by itself, the
        // kill would prove nothing.
        Assert.False(saver.WaitForExit(afterFirstReport));
        saver.Kill();
        saver.WaitForExit();

        return $"{reports}\n{saver.StandardOutput.ReadToEnd()}".Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Max(long.Parse);
    }
}
