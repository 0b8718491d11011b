using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Tessary.Data;

namespace Tessary.LocalServer;

/// <summary>
/// Loads the save, or begins a new one, and keeps it on the disk. The documents belong to the main thread: those marked with
/// <c>Update</c> are turned into text at the end of the frame, and a worker encrypts and writes that.
/// </summary>
[UnconditionalSuppressMessage("Trimming", "IL2026", Justification = KeptWhole.ByJson)]
[UnconditionalSuppressMessage("AOT", "IL3050", Justification = KeptWhole.ByJson)]
public sealed partial class DatabaseService : IDisposable
{
    /// <summary>In the data folder: where a save that could not be loaded is kept before a new one takes its place.</summary>
    public const string SetAsideFolder = "UnreadableSaves";

    private const double RetrySeconds = 3;

    private static readonly EngineLogger Logger = new(typeof(DatabaseService));
    private static readonly PerGame<DatabaseService> Shared = new(() => new DatabaseService());

    private readonly StringEnumConverter enumConverter = new();
    private readonly SaveFile playerFile = FileOf<Player>();
    private readonly SaveFile inventoryFile = FileOf<Inventory>();
    private readonly SaveFile stateFile = FileOf<State>();
    private readonly SaveFile versionFile = FileOf<Version>();
    private readonly SaveFile metadataFile = FileOf<Metadata>();
    private readonly SaveWriter writer;
    private readonly WorkerThread worker;
    private Documents marked;
    private double nextRetryTime;

    /// <summary>An old save is in the way and could not be moved: losing this run is better than losing that.</summary>
    private bool isSavingBarred;

    private DatabaseService()
    {
        writer = new SaveWriter(metadataFile);
        worker = new WorkerThread(writer.SaveDocuments);
        worker.Start();
        GameLoop.On(FramePhase.Layout, EndFrame);
    }

    [Flags]
    private enum Documents
    {
        None = 0,
        Player = 1,
        Inventory = 2,
        State = 4,
        Version = 8,
        All = Player | Inventory | State | Version,
    }

    public static DatabaseService Instance => Shared.Value;

    /// <summary>
    /// Makes, beside the opening window, what reading the save's documents needs: the native build puts together the
    /// readers of their types by reflection on first use, slowly, and reading the save lies on the way to the menu.
    /// </summary>
    public static void WarmUp()
    {
        foreach (var document in (object[])[new Metadata(), new Version(), new Player(), new Inventory(), new State()])
            JsonExtension.FromJson(JsonExtension.ToJson(document), document.GetType());
    }

    /// <summary>This game has a save: asking for <see cref="Instance"/> makes none.</summary>
    public static bool IsLoaded => Shared.IsCreated;

    public Player playerDoc { get; internal set; } = new();

    public Inventory inventoryDoc { get; internal set; } = new();

    public State stateDoc { get; internal set; } = new();

    public Version versionDoc { get; private set; } = new();

    public Metadata metadataDoc => writer.Metadata;

    public string PlayerDocPath => playerFile.Path;

    public string InventoryDocPath => inventoryFile.Path;

    public string StateDocPath => stateFile.Path;

    public string VersionDocPath => versionFile.Path;

    public string MetadataDocPath => metadataFile.Path;

    /// <summary>A save pass is running.</summary>
    public bool DoingWork => writer.IsWriting;

    /// <summary>The last pass left something unwritten, or nothing is written because an old save is in the way.</summary>
    public bool IsFailingToSave => writer.HasFailed || isSavingBarred;

    /// <summary>Where the save that could not be loaded has been kept, if this start had to set one aside.</summary>
    public string? SetAsideIn { get; private set; }

    /// <summary>
    /// The documents (named as their classes) that this start could not read and began anew: all four when a new game took
    /// the save's place, some when the others were kept.
    /// </summary>
    public IReadOnlyList<string> LostDocuments { get; private set; } = [];

    internal GameSaveManager SaveManager { get; set; } = new(new GameSaveV1());

    /// <summary>A document's file is named after its class. This works before any save has been loaded.</summary>
    public static SaveFile FileOf<TDocument>() =>
        new($"{Device.DataFolder}/{typeof(TDocument).Name}.json", EncryptionService.Instance);

    public Player FindPlayer() => playerDoc;

    public Inventory FindInventory() => inventoryDoc;

    public State FindState() => stateDoc;

    public void Update(Player document) => Mark(document, Documents.Player);

    public void Update(Inventory document) => Mark(document, Documents.Inventory);

    public void Update(State document) => Mark(document, Documents.State);

    public void Update(Version document) => Mark(document, Documents.Version);

    /// <summary>Returns true if there was no usable save and a new player has been made.</summary>
    public bool Load()
    {
        // In a second load within one run, the files must first catch up with the documents.
        Shutdown();
        writer.FinishInterruptedPass([playerFile, inventoryFile, stateFile, versionFile]);
        LostDocuments = [];
        var isNewPlayer = !TryLoadSave();
        if (isNewPlayer)
            CreateNewSave();
        worker.Start();
        return isNewPlayer || LostDocuments.Contains(nameof(Player));
    }

    /// <summary>Writes what has been marked and ends the worker, until the next <see cref="Load"/>.</summary>
    public void Shutdown()
    {
        if (HandOverMarked() || writer.HasFailed)
        {
            worker.Start();
            worker.DoWork();
        }

        worker.Stop();
    }

    public void Dispose() => Shutdown();

    private void Mark(object document, Documents flag)
    {
        Logger.Debug("Update {0}", document.GetType().Name);
        marked |= flag;
    }

    private void EndFrame()
    {
        if (!HandOverMarked() && !(writer.HasFailed && Time.RealElapsed >= nextRetryTime))
            return;
        nextRetryTime = Time.RealElapsed + RetrySeconds;
        worker.DoWork();
    }

    /// <summary>Returns whether there is anything new to write.</summary>
    private bool HandOverMarked()
    {
        if (marked == Documents.None || isSavingBarred)
            return false;
        List<SaveWriter.Entry> entries = [];
        if (marked.HasFlag(Documents.Player))
            entries.Add(new(playerFile, TextOf(playerDoc), counters => counters.playerDocVersion++));
        if (marked.HasFlag(Documents.Inventory))
            entries.Add(new(inventoryFile, TextOf(inventoryDoc), counters => counters.inventoryDocVersion++));
        if (marked.HasFlag(Documents.State))
            entries.Add(new(stateFile, TextOf(stateDoc), counters => counters.stateDocVersion++));
        if (marked.HasFlag(Documents.Version))
            entries.Add(new(versionFile, TextOf(versionDoc), counters => counters.versionDocVersion++));
        marked = Documents.None;
        writer.Add(entries);
        return true;
    }

    private string TextOf(object document) => JsonExtension.ToJson(document, Formatting.None, enumConverter);

    private bool TryLoadSave()
    {
        if (!VerifyFile())
            return false;
        try
        {
            if (LoadData())
                return true;
        }
        catch (Exception exception)
        {
            Logger.Warn("Save file corrupted");
            Logger.Error(exception);
        }

        Logger.Debug("Load data failed");
        return false;
    }

    /// <summary>Whether there is a save at all: a first run has none of its files.</summary>
    private bool VerifyFile()
    {
        var missing = Array.FindAll([versionFile, playerFile, inventoryFile, stateFile], file => !file.Exists);
        foreach (var file in missing)
            Logger.Debug("File {0} not exist", file.Path);
        return missing.Length < 4;
    }

    private bool LoadData()
    {
        // Four counters are not worth a whole game.
        writer.Metadata = metadataFile.Load<Metadata>() ?? new Metadata();
        var version = versionFile.Load<Version>();
        if (version is not null && version.saveVersion != Version.CurrentVersion)
        {
            versionDoc = version;
            return UpgradeSave();
        }

        var (player, inventory, state) = (playerFile.Load<Player>(), inventoryFile.Load<Inventory>(), stateFile.Load<State>());
        if (version is null && player is null && inventory is null && state is null)
            return false;
        if (version is null || player is null || inventory is null || state is null)
        {
            KeepWhatIsLeft(version, player, inventory, state);
            return true;
        }

        (versionDoc, playerDoc, inventoryDoc, stateDoc) = (version, player, inventory, state);

        // The other documents are written at every start, which mends their files; this one only ever by this.
        if (!versionFile.IsSound)
            Update(versionDoc);
        return true;
    }

    /// <summary>
    /// Begins anew only the documents that could not be read, since each of the others still holds what the player won: gold
    /// is not lost with the levels, nor the levels with the small version file. The damaged save is kept as a whole first.
    /// </summary>
    private void KeepWhatIsLeft(Version? version, Player? player, Inventory? inventory, State? state)
    {
        var fresh = NewUserDocuments();
        SetOldFilesAside();
        LostDocuments =
        [
            .. version is null ? [nameof(Version)] : Array.Empty<string>(),
            .. player is null ? [nameof(Player)] : Array.Empty<string>(),
            .. inventory is null ? [nameof(Inventory)] : Array.Empty<string>(),
            .. state is null ? [nameof(State)] : Array.Empty<string>(),
        ];
        Log.Warning($"Part of the save could not be read and begins anew: {string.Join(", ", LostDocuments)}");
        (versionDoc, playerDoc) = (version ?? fresh.version, player ?? fresh.player);
        (inventoryDoc, stateDoc) = (inventory ?? fresh.inventory, state ?? fresh.state);
        marked = Documents.All;
    }

    private bool UpgradeSave()
    {
        Logger.Debug("UpgradeSave");
        if (!SaveManager.UpdateSave(versionDoc.saveVersion))
            return false;
        versionDoc.saveVersion = Version.CurrentVersion;
        marked = Documents.All;
        return true;
    }

    private void CreateNewSave()
    {
        Logger.Debug("Create new save files.");
        var fresh = NewUserDocuments();
        SetOldFilesAside();
        (playerDoc, inventoryDoc, stateDoc, versionDoc) = (fresh.player, fresh.inventory, fresh.state, fresh.version);
        writer.Metadata = new Metadata();
        marked = Documents.All;
        if (SetAsideIn is not null)
            LostDocuments = [nameof(Version), nameof(Player), nameof(Inventory), nameof(State)];
    }

    /// <summary>A copy: the table is shared, and must still describe a new player the next time.</summary>
    private static NewUserData NewUserDocuments() => JsonExtension.Clone<NewUserData>(
        DataManager.Instance.Load<NewUserData>(NewUserData.TablePath)
            ?? throw new InvalidDataException($"Table {NewUserData.TablePath} could not be loaded"));

    private void SetOldFilesAside()
    {
        var name = Path.Combine(
            Device.DataFolder,
            SetAsideFolder,
            Time.LocalNow.ToString("yyyy-MM-dd_HHmmss", CultureInfo.InvariantCulture));
        var folder = name;
        for (var number = 2; Directory.Exists(folder); number++)
            folder = $"{name}_{number}";
        try
        {
            foreach (var file in new[] { playerFile, inventoryFile, stateFile, versionFile, metadataFile })
                file.PreserveIn(folder);
            if (!Directory.Exists(folder))
                return;
            SetAsideIn = folder;
            Log.Warning($"The save could not be loaded. Its files are kept in {folder}");
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            isSavingBarred = true;
            Logger.Error("The unreadable save could not be set aside, so this game will not be saved: {0}", exception.Message);
        }
    }
}
