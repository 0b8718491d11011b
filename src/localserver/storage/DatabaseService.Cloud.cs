using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Newtonsoft.Json;
using Tessary.Data;

namespace Tessary.LocalServer;

// The save as a package for the cloud copy, and the way back.
public sealed partial class DatabaseService
{
    public CloudDocumentPackage CreateDocumentPackage() => new()
    {
        player = Pack(playerDoc, metadataDoc.playerDocVersion),
        inventory = Pack(inventoryDoc, metadataDoc.inventoryDocVersion),
        state = Pack(stateDoc, metadataDoc.stateDocVersion),
        version = Pack(versionDoc, metadataDoc.versionDocVersion),
    };

    /// <summary>
    /// Replaces the contents of the documents, and their counters, with a cloud copy and writes them. If any part of the copy
    /// is missing or unsound, nothing changes and the answer is false.
    /// </summary>
    public bool Restore(CloudDocumentPackage package)
    {
        var cloud = (Unpack<Player>(package.player), Unpack<Inventory>(package.inventory), Unpack<State>(package.state));
        if (cloud is not ({ } player, { } inventory, { } state)
            || Unpack<Version>(package.version) is not { saveVersion: Version.CurrentVersion } version
            || !IsPlayable(player, inventory, state))
        {
            Logger.Error("The cloud copy is not a complete save of this version");
            return false;
        }

        // The rules hold on to these very objects.
        Refill(playerDoc, player);
        Refill(inventoryDoc, inventory);
        Refill(stateDoc, state);
        Refill(versionDoc, version);
        lock (writer.FileGate)
        {
            writer.Metadata = new Metadata
            {
                playerDocVersion = package.player.docVersion,
                inventoryDocVersion = package.inventory.docVersion,
                stateDocVersion = package.state.docVersion,
                versionDocVersion = package.version.docVersion,
            };
            UpdateCloudStorageData();
        }

        return true;
    }

    /// <summary>Writes all five files before it returns.</summary>
    public void UpdateCloudStorageData()
    {
        marked = Documents.All;
        if (HandOverMarked())
            writer.SaveDocuments();
    }

    private static CloudDocument Pack(object document, long docVersion)
    {
        var data = JsonExtension.ToJson(document);
        return new CloudDocument { docVersion = docVersion, hash = HashUtility.GetMD5Hash(data), data = data };
    }

    private static T? Unpack<T>(CloudDocument? document) where T : class
    {
        if (document?.data is not { } data
            || (!string.IsNullOrEmpty(document.hash) && document.hash != HashUtility.GetMD5Hash(data)))
            return null;
        try
        {
            return JsonExtension.FromJson<T>(data);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>JSON can put a null anywhere, and an empty object reads as a document too.</summary>
    private static bool IsPlayable(Player player, Inventory inventory, State state) =>
        player is
        {
            Level: > 0,
            Gold: >= 0,
            Diamond: >= 0,
            TreasureBoxState.AccumulateGold: >= 0,
            AnalyticsMessage: { },
            FlagState: { },
        }
        && IsWhole(inventory.SkinlStates)
        && IsWhole(inventory.RoomAssetMessages)
        && IsWhole(inventory.FurnitureAssetMessages)
        && IsWhole(inventory.TreasureAssetMessages)
        && IsWhole(inventory.RoomAssetPatchMessages)
        && IsWhole(state.LevelStates)
        && IsWhole(state.AdItemStates)
        && inventory.SkinlStates.Count > 0
        && state.LevelStates.Count > 0;

    private static bool IsWhole<TKey, TValue>(Dictionary<TKey, TValue>? records) where TKey : notnull =>
        records is not null && records.Values.All(record => record is not null);

    [UnconditionalSuppressMessage("Trimming", "IL2090", Justification = KeptWhole.OwnTypes)]
    private static void Refill<T>(T document, T contents)
    {
        foreach (var property in typeof(T).GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            property.SetValue(document, property.GetValue(contents));
    }
}
