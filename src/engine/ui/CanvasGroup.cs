namespace Caldrin.Engine;

/// <summary>Fades or disables everything under it at once.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1;

    /// <summary>When off, the controls under it ignore the pointer but still cover what lies behind them.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When off, the pointer passes through.</summary>
    public bool TakesPointer { get; set; } = true;

    /// <summary>The product of the groups' alphas from this node up.</summary>
    public static float AlphaOf(Node? node) =>
        node is null ? 1 : AlphaOf(node.Parent) * (node.Get<CanvasGroup>() is { IsRunning: true } group ? group.Alpha : 1);

    internal static bool AllowsInteraction(Node? node) =>
        node is null
            || (node.Get<CanvasGroup>() is not { IsRunning: true, Interactable: false } && AllowsInteraction(node.Parent));
}
