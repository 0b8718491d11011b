/*
 * Holds the player, inventory and state that Load reads from disk until Setup gives copies to the
 * database.
 */
namespace Tessary.LocalServer;

/// <summary>The first format of the save, which is still the current one.</summary>
public sealed class GameSaveV1 : IGameSave
{
    private Player? playerDoc;
    private Inventory? inventoryDoc;
    private State? stateDoc;

    public string VersionString => "1.0.0";

    public void Load() => (playerDoc, inventoryDoc, stateDoc) = (Read<Player>(), Read<Inventory>(), Read<State>());

    public bool Update(IGameSave last) => true;

    /// <summary>
    /// All three copies are made before any is assigned, so a missing document throws with the
    /// database's documents unchanged.
    /// </summary>
    public void Setup()
    {
        var database = DatabaseService.Instance;
        (database.playerDoc, database.inventoryDoc, database.stateDoc) = (Copy(playerDoc), Copy(inventoryDoc), Copy(stateDoc));
    }

    /// <summary>
    /// Null if neither the file nor its backup can be read.
    /// </summary>
    private static T? Read<T>() where T : class => DatabaseService.FileOf<T>().Load<T>();

    private static T Copy<T>(T? document) where T : class =>
        JsonExtension.Clone<T>(document ?? throw new InvalidDataException($"The save has no {typeof(T).Name}"));
}
