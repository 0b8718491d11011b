namespace Caldrin.Content;

/// <summary>What happens in a film, as a chain of its verbs.</summary>
public delegate Film Script(Film film);

/// <summary>
/// A set with the films that play on it: one map of a level, or its opening or ending. A <see cref="Content.Set"/> makes it.
/// </summary>
public sealed record Act(Set Set, Script Scene, Script? Right = null, Script? Wrong = null, Script? Video = null)
{
    public bool IsMiniGame { get; init; }

    /// <summary>Who comes to grief in the wrong clue's film, and how, so that the failure panel shows what happened.</summary>
    public Casualty WrongCasualty { get; init; } = Casualty.Jane;
}
