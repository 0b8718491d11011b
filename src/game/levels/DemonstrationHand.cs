namespace Tessary.Caldrin;

/// <summary>
/// Marks a hand that shows the player what to do in a puzzle, so that it goes once the puzzle has its outcome.
/// </summary>
public sealed class DemonstrationHand : Component;
