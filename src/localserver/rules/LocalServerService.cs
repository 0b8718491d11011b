using System.Collections;
using Tessary.Data;
using Tessary.Service;

namespace Tessary.LocalServer;

/// <summary>
/// The rules of the game, and the only code that changes the saved documents. A rule answers a refusal with a result and no
/// change; otherwise it saves and pushes what it changed, and then replies. This file holds the life cycle, and the other
/// parts of the class one subject each.
/// </summary>
public sealed partial class LocalServerService : IServerService
{
    private static readonly EngineLogger Logger = new(typeof(LocalServerService));
    private static readonly PerGame<LocalServerService> Shared = new(() => new LocalServerService());

    private DatabaseService database = null!;
    private TimeService timeService = null!;
    private Player player = null!;
    private Inventory inventory = null!;
    private State state = null!;
    private IEnumerator? dailyResetTask;

    public static LocalServerService Instance => Shared.Value;

    /// <summary>Where every reply and push goes. Set before <see cref="Init"/>.</summary>
    public ClientService clientService { get; set; } = null!;

    public IServerNetworkService? remoteServerService { get; set; }

    /// <summary>For rules of chance, which a player must not be able to repeat.</summary>
    public Random random { get; } = new(Utility.GenerateRandomInt32());

    private static GameDataSet GameData => GameDataSet.Instance;

    /// <summary>Loads the save and the tables. After a <see cref="Shutdown"/> it may be called again.</summary>
    public void Init()
    {
        objectiveManager.Reset();
        database = DatabaseService.Instance;
        var isNewPlayer = database.Load();
        GameData.Init();
        AdvertisementManager.Instance.IntializeData(GameData.advertisementItemDictionary);
        timeService = TimeService.Instance;
        (player, inventory, state) = (database.FindPlayer(), database.FindInventory(), database.FindState());
        if (isNewPlayer)
        {
            player.RegisterTime = TimeUtility.Now();
            player.TreasureBoxState.NextRewardTime = player.RegisterTime + TreasureBoxStep;
        }

        InitIAP();
    }

    /// <summary>Once for each start of the game, when the client's copies are there to take the first pushes.</summary>
    public void BeginGame()
    {
        var now = TimeUtility.Now();
        var absence = now - player.LastLogin;
        if (!TimeUtility.IsSameDay(player.LastLogin, now))
            DailyReset();
        player.LastLogin = now;
        player.TotalLoginTime++;

        AddMissingRecords();
        StartTreasureBoxTask();
        ReportReturnOnNextDay(absence);
        SaveAndPush(player, state, inventory);
        ReportLogin();
        ScheduleDailyReset();
    }

    public void EndGame()
    {
        EndMission();
        Save(player, inventory, state);
    }

    /// <summary>Returns when everything is on the disk.</summary>
    public void Shutdown() => database?.Shutdown();

    /// <summary>Stops the timers, so that the next <see cref="BeginGame"/> starts them anew.</summary>
    public void Reset()
    {
        EndMission();
        timeService.StopAllRoutines();
        (dailyResetTask, treasureBoxTask) = (null, null);
    }

    /// <summary>Makes the videos of a new day available. The caller saves and pushes.</summary>
    public void DailyReset()
    {
        foreach (var item in GameData.advertisementItemDictionary.Values)
        {
            if (!state.AdItemStates.TryGetValue(item.ItemID, out var record))
                continue;
            if (item.EnableCountdown)
                record.NextViewTime = TimeUtility.Now();
            if (item.EnableDailyCount)
                record.ViewCount = 0;
        }
    }

    // There are no accounts on the device: whoever holds the save is its player.
    public void CreateAccount(string username, string password) =>
        clientService.RaiseReplyCreateAccountEvent(AccountResult.Success, "");

    public void Login(string username, string password) => clientService.RaiseReplyLoginEvent(LoginResult.Success, "");

    public void Logout() => clientService.RaiseReplyLogoutEvent(LoginResult.Success);

    public void SetUsername(string username) { }

    public void SetUserIcon(string icon) { }

    public void GetPlayerData() => Push(player);

    public void GetInventoryData() => Push(inventory);

    public void GetStateData() => Push(state);

    /// <summary>
    /// Gives a record to every table row without one, as after an update. Records without a row are left alone.
    /// </summary>
    private void AddMissingRecords()
    {
        foreach (var id in GameData.RoomAssetDataDictionary.Keys)
            inventory.RoomAssetMessages.TryAdd(id, new RoomAssetMessage());
        foreach (var id in GameData.FurnitureAssetDataDictionary.Keys)
            inventory.FurnitureAssetMessages.TryAdd(
                id,
                new FurnitureAssetMessage { FurnitureAssetState = FurnitureAssetState.Unlock });
        foreach (var id in GameData.TreasureAssetDataDictionary.Keys)
            inventory.TreasureAssetMessages.TryAdd(id, new TreasureAssetMessage());
        foreach (var id in GameData.RoomAsPatchDataDictionary.Keys)
            inventory.RoomAssetPatchMessages.TryAdd(id, new RoomAssetPatchMessage());
        SaveAndPush(inventory);

        foreach (var item in GameData.advertisementItemDictionary.Values)
            AdStateOf(item);
        foreach (var id in GameData.levelItemDataDictionary.Keys.Where(id => state.GetLevelState(id) is null))
            SetLevelState(id, LevelUnlockState.Locked);
        AddMissingSkins();
    }

    private void ScheduleDailyReset()
    {
        if (dailyResetTask is not null)
            return;
        var now = TimeUtility.Now();
        dailyResetTask = timeService.CreateScheduledAction(OnMidnight, now.Date.AddDays(1) - now);
        timeService.StartTask(dailyResetTask);
    }

    private void OnMidnight()
    {
        DailyReset();
        dailyResetTask = null;
        SaveAndPush(inventory, player, state);
        ScheduleDailyReset();
    }

    /// <summary>The client sees the documents change in the order given.</summary>
    private void SaveAndPush(params ReadOnlySpan<MarkableObject> documents)
    {
        Save(documents);
        foreach (var document in documents)
            Push(document);
    }

    private void Save(params ReadOnlySpan<MarkableObject> documents)
    {
        foreach (var document in documents)
        {
            if (document is Player)
                database.Update(player);
            else if (document is Inventory)
                database.Update(inventory);
            else if (document is State)
                database.Update(state);
        }
    }

    private void Push(MarkableObject document)
    {
        if (document is Player)
            clientService.RaisePushPlayerDataEvent(player.GetMessageBuffer());
        else if (document is Inventory)
            clientService.RaisePushInventoryDataEvent(inventory.GetMessageBuffer());
        else if (document is State)
            clientService.RaisePushStateDataEvent(state.GetMessageBuffer());
    }
}
