namespace Caldrin.Content;

/// <summary>The backdrop of each chapter's puzzles, for <see cref="PuzzleKit.Setting"/>.</summary>
public static class Places
{
    public const string Street = "places/street";
    public const string Harbour = "places/harbour";
    public const string Jail = "places/jail";
    public const string Pass = "places/pass";
    public const string Castle = "places/castle";
}
