namespace Caldrin.Content;

/// <summary>Everything that the game can load by name. Registering builds nothing, so it costs the start next to no time.</summary>
public static class Catalog
{
    public static void Register()
    {
    }
}
