namespace Tessary.Caldrin;

/// <summary>
/// Marks a hand that shows the player what to do in a puzzle, so that it goes once the puzzle has its outcome.
/// </summary>
public sealed class DemonstrationHand : Component
{
    /// <summary>The world points along which a hand that draws or swipes moves its finger; empty for a hand that taps.</summary>
    public Vector2[] Stroke { get; set; } = [];
}
