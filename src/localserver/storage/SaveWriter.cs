using System.Diagnostics;

namespace Tessary.LocalServer;

/// <summary>
/// The file side of saving. The main thread hands in the documents as text, and a pass, usually on the worker, writes the
/// latest text of each and then the counters. What could not be written stays waiting for the next pass.
/// </summary>
internal sealed class SaveWriter(SaveFile metadataFile)
{
    /// <summary>Beside the files from the moment that a pass has staged all of them until it has put them all in place.</summary>
    public const string ReadyMarkName = "Staged.ready";

    private static readonly EngineLogger Logger = new(typeof(SaveWriter));

    private readonly Lock waitingGate = new();
    private List<Entry> waiting = [];
    private volatile bool isWriting;
    private volatile bool hasFailed;

    /// <summary>Held for all work on the save files and on <see cref="Metadata"/>.</summary>
    public Lock FileGate { get; } = new();

    public Metadata Metadata { get; set; } = new();

    public bool IsWriting => isWriting;

    /// <summary>The last pass left something unwritten.</summary>
    public bool HasFailed => hasFailed;

    /// <summary>Takes one frame's documents together, so that no pass writes the gold spent without the thing bought.</summary>
    public void Add(List<Entry> entries)
    {
        lock (waitingGate)
        {
            waiting.RemoveAll(old => entries.Exists(entry => entry.File == old.File));
            waiting.AddRange(entries);
        }
    }

    private string ReadyMarkPath => Path.Combine(Path.GetDirectoryName(metadataFile.Path)!, ReadyMarkName);

    /// <summary>
    /// Finishes a pass that the process did not live to finish, if it had staged everything, so that no document is left a pass
    /// behind another. A pass cut short while staging is dropped, and the files keep the last finished one.
    /// </summary>
    public void FinishInterruptedPass(IEnumerable<SaveFile> files)
    {
        lock (FileGate)
        {
            var isReady = File.Exists(ReadyMarkPath);
            foreach (var file in files.Append(metadataFile).Where(file => file.HasStaged))
                Try(file, isReady && file.IsStagedIntact ? file.Commit : file.DropStaged);
            if (isReady)
                Try(metadataFile, () => File.Delete(ReadyMarkPath));
        }
    }

    public void SaveDocuments()
    {
        lock (FileGate)
        {
            isWriting = true;
            var watch = Stopwatch.StartNew();
            try
            {
                hasFailed = !Write(TakeWaiting());
            }
            finally
            {
                isWriting = false;
            }

            Logger.Debug("SaveDocuments cost: {0}ms", watch.ElapsedMilliseconds);
        }
    }

    private static bool Try(SaveFile file, Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception exception)
        {
            // Not only the disk: whatever keeps a document from its file leaves it waiting, and the game saying so.
            Logger.Error("File {0} could not be written: {1}", file.Path, exception.Message);
            return false;
        }
    }

    private bool Write(List<Entry> entries)
    {
        // All the slow writing comes first, so that the files then change within a moment of each other.
        var staged = entries.FindAll(entry => Try(entry.File, () => entry.File.Stage(entry.Json)));
        staged.ForEach(entry => entry.Count(Metadata));
        var isMetadataStaged = Try(metadataFile, () => metadataFile.Stage(JsonExtension.ToJson(Metadata)));
        var isMarked = Try(metadataFile, MarkReady);

        var written = staged.FindAll(entry => Try(entry.File, entry.File.Commit));
        var isMetadataWritten = isMetadataStaged && Try(metadataFile, metadataFile.Commit);
        if (isMarked)
            Try(metadataFile, () => File.Delete(ReadyMarkPath));
        PutBack(entries.Except(written));
        return isMetadataWritten && written.Count == entries.Count;
    }

    private void MarkReady()
    {
        using var mark = File.Create(ReadyMarkPath);
        mark.Flush(flushToDisk: true);
    }

    private List<Entry> TakeWaiting()
    {
        lock (waitingGate)
            return Interlocked.Exchange(ref waiting, []);
    }

    private void PutBack(IEnumerable<Entry> failed)
    {
        lock (waitingGate)
            waiting.AddRange([.. failed.Where(entry => !waiting.Exists(newer => newer.File == entry.File))]);
    }

    /// <summary>A document's text on its way to its file. <paramref name="Count"/> raises the document's write counter.</summary>
    public sealed record Entry(SaveFile File, string Json, Action<Metadata> Count);
}
