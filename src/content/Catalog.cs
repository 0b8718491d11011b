namespace Caldrin.Content;

/// <summary>
/// Everything that the game can load by name. Registering builds nothing, so it costs the start next to no time.
/// </summary>
public static class Catalog
{
    /// <summary>Starts the game on a host that has just begun.</summary>
    public static void Boot()
    {
        Register();
        Stage.Add(BootScene.Splash());
    }

    /// <summary>
    /// Starts, on other threads, what the start would do later on the main thread and that needs no game: finding the levels
    /// and puzzles among the types, the people's moves and the first read of each table. Call it before the window opens,
    /// which keeps the main thread waiting.
    /// </summary>
    public static void WarmUp()
    {
        _ = Task.Run(() => (Level.All, Puzzle.All));
        _ = Task.Run(() => MoveLibrary.All);
        _ = Task.Run(DownloadTasks.ReadBuiltInTables);
        _ = Task.Run(Tessary.LocalServer.DatabaseService.WarmUp);
    }

    public static void Register()
    {
        Screen.SurroundColor = Color.Hex(0x3b2a4a);
        Scenes.Register(BootScene.Name, BootScene.Build);
        Scenes.Register(StartScene.Name, StartScene.Build);
        Scenes.Register(MenuScene.Name, MenuScene.Build);
        Cast.Register();
        Level.RegisterAll();
        Puzzle.RegisterAll();
        HouseScene.Register();
        LevelMap.Register();
        Posters.Register();
    }
}
