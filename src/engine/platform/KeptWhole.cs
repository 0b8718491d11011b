namespace Caldrin.Engine;

/// <summary>
/// Why reflection is safe in the natively compiled build, which trims what it cannot see used: it keeps the game's own
/// assemblies whole, so each of their types can still be found by name and built, and its members read.
/// </summary>
public static class KeptWhole
{
    public const string OwnTypes = "Only the game's own types are looked up, and the published build keeps them whole.";

    public const string ByJson =
        "The JSON library reads and writes the game's own types by reflection, and the published build keeps them whole.";
}
