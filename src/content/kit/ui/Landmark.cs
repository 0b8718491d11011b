namespace Caldrin.Content;

/// <summary>
/// What the tutorial's words must never hide while it is in sight: a screen's title, the one button that the screen is for,
/// or a panel's whole window, whose edge the words would cut.
/// </summary>
public sealed class Landmark : Component
{
    private static readonly PerGame<List<Landmark>> Shown = new(() => []);

    /// <summary>Those in sight, in the order that they came.</summary>
    public static IReadOnlyList<Landmark> All => Shown.Value;

    protected override void OnEnabled() => Shown.Value.Add(this);

    protected override void OnDisabled() => Shown.Value.Remove(this);
}
