// Saves in the given folder without pause, for a test to kill. All three documents count up together, and a count is printed
// once it is known to be on the disk. It ends by itself, in case that test has gone.
using System.Diagnostics;
using Caldrin.Testing;
using Tessary.LocalServer;

const int FramesBetweenReports = 5;
var lifetime = TimeSpan.FromMinutes(1);

using var game = new Harness(args[0]);
Stage.Add(ServerNode.Build());
var database = DatabaseService.Instance;
for (var watch = Stopwatch.StartNew(); watch.Elapsed < lifetime;)
{
    database.Load();
    for (var frame = 0; frame < FramesBetweenReports; frame++)
    {
        var count = ++database.playerDoc.Gold;
        database.inventoryDoc.SkinlStates[1].UnLockIndex = (int)count;
        database.stateDoc.TutorialFlag = (ulong)count;
        database.Update(database.playerDoc);
        database.Update(database.inventoryDoc);
        database.Update(database.stateDoc);
        game.Step();
    }

    database.Shutdown();
    Console.WriteLine(database.playerDoc.Gold);
}
