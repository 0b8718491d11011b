namespace Caldrin.Content;

/// <summary>
/// Shows the one of a won puzzle's two windows that tells how it ended: stars for a puzzle that the player solved, three
/// unaided and two after a hint, or the skip sign for one that a video skipped, which nobody solved.
/// </summary>
internal sealed class SolvedOrSkipped : Component
{
    public Node Solved { get; init; } = null!;

    /// <summary>None for a box that only a solution opens.</summary>
    public Node? Skipped { get; init; }

    public Node ThirdStar { get; init; } = null!;

    public Node MissedStar { get; init; } = null!;

    protected override void OnEnabled()
    {
        Solved.SetActive(!MiniGameOutcome.IsSkipped || Skipped is null);
        Skipped?.SetActive(MiniGameOutcome.IsSkipped);
        ThirdStar.SetActive(!MiniGameOutcome.IsHinted);
        MissedStar.SetActive(MiniGameOutcome.IsHinted);
    }
}
