namespace Tessary.Caldrin;

/// <summary>The pointer, as the mini-games read it for themselves.</summary>
public static class MiniGamePointer
{
    /// <summary>A press on a button, such as the skip button, is not a move in the game beneath it.</summary>
    public static bool Pressed => Input.Pressed && !IsOverButton;

    public static bool IsOverButton =>
        PointerDispatcher.ListenerFor<Button>(PointerDispatcher.Current.HitAt(Input.Pointer)?.Node) is not null;

    /// <summary>Where the pointer is in the world in which the player sees <paramref name="node"/>.</summary>
    public static Vector2 InWorld(Node node) => Camera.Showing(node)?.ScreenToWorld(Input.Pointer) ?? Vector2.NaN;

    /// <summary>
    /// The front-most collider under the pointer, in the world in which the player sees <paramref name="node"/>.
    /// </summary>
    public static Collider? ColliderUnder(Node node) =>
        Camera.Showing(node) is { } camera ? Physics.ColliderAt(camera.ScreenToWorld(Input.Pointer)) : null;

    /// <summary>Whether the pointer is on a collider of the node or of one of its children, such as a handle.</summary>
    public static bool IsOn(Node node) => ColliderUnder(node)?.Node.IsWithin(node) ?? false;
}
