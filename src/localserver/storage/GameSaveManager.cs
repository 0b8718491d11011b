namespace Tessary.LocalServer;

/// <summary>One format of the save, as a link of the chain that brings old saves up to date.</summary>
public interface IGameSave
{
    string VersionString { get; }

    /// <summary>Reads the files, which are of this version.</summary>
    void Load();

    /// <summary>Takes its contents from the version before.</summary>
    bool Update(IGameSave last);

    /// <summary>Makes its contents the game's documents. Only the newest version is asked to.</summary>
    void Setup();
}

/// <summary>Carries an old save through every later format.</summary>
/// <param name="versionList">Oldest first.</param>
public sealed class GameSaveManager(params IGameSave[] versionList)
{
    private static readonly EngineLogger Logger = new(typeof(GameSaveManager));

    /// <summary>False if the version is unknown, or a step fails.</summary>
    public bool UpdateSave(string versionString)
    {
        if (versionList.SkipWhile(save => save.VersionString != versionString).ToArray() is not [var previous, .. var later])
            return false;
        previous.Load();
        foreach (var next in later)
        {
            if (!next.Update(previous))
            {
                Logger.Error("Update save failed. from {0} to {1}", previous.VersionString, next.VersionString);
                return false;
            }

            Logger.Info("Update save files. from {0} to {1}", previous.VersionString, next.VersionString);
            previous = next;
        }

        previous.Setup();
        return true;
    }
}
