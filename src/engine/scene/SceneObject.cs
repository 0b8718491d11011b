using System.Diagnostics.CodeAnalysis;

namespace Caldrin.Engine;

/// <summary>
/// What nodes and components share: they can be destroyed, and then read as absent while keeping their identity.
/// </summary>
public abstract class SceneObject
{
    public bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys this at the end of the frame. Until then it goes on working.</summary>
    public void Destroy() => Stage.Current.DestroyLater(this);

    /// <summary>Destroys this after <paramref name="seconds"/> of game time.</summary>
    public void Destroy(float seconds) => Stage.Current.DestroyAt(this, Time.Elapsed + seconds);

    public abstract void DestroyNow();
}

public static class SceneObjectExtensions
{
    /// <summary>False for null and for a destroyed node or component.</summary>
    public static bool Exists([NotNullWhen(true)] this SceneObject? item) => item is { IsDestroyed: false };

    /// <summary>Null in place of a destroyed object, for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? item) where T : SceneObject => item.Exists() ? item : null;
}
