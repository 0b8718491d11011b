using Tessary.Caldrin;
using Tessary.LocalServer;

namespace Caldrin.Testing;

/// <summary>What a player does and sees in the rooms and the garden.</summary>
internal static class HouseSteps
{
    /// <summary>The work, the star's flight and whatever that unlocks.</summary>
    private const float StepSeconds = 2.2f;

    public static Inventory Inventory => DatabaseService.Instance.inventoryDoc;

    public static void OpenRooms(this GameDriver game)
    {
        game.Tap("RoomsButton");
        game.UntilScreen(ScreenStates.AssetSystemPanel);
    }

    public static void Improve(this GameDriver game, string id, int steps = 1)
    {
        for (var step = 0; step < steps; step++)
        {
            game.Tap($"{id}UpgradeButton");
            game.Run(StepSeconds);
        }
    }

    public static void TurnPage(this GameDriver game, string arrow)
    {
        game.Tap(arrow);
        game.Run(0.5f);
    }

    /// <summary>The nodes now shown at the end of that chain of names.</summary>
    public static IEnumerable<Node> Shown(string path) =>
        Stage.Nodes().Where(node => node.IsActiveInScene && $"{node.Path}/".Replace("(Clone)", "").EndsWith($"/{path}/"));

    public static bool Shows(string path) => Shown(path).Any();

    public static string? PictureOf(string path) => Shown(path).Single().GetInChildren<Image>()?.Sprite?.Name;
}
