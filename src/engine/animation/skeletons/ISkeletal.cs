namespace Caldrin.Engine;

/// <summary>A component that shows a skeleton, in the world or in a canvas.</summary>
public interface ISkeletal : IColored
{
    Node Node { get; }

    /// <summary>A change takes effect with the next <see cref="Initialize"/>, as do the other starting values.</summary>
    SkeletonData? Data { get; set; }

    string? InitialSkin { get; set; }

    string? StartingAnimation { get; set; }

    bool StartingLoop { get; set; }

    /// <summary>Absent until the component is created or told to play, and without <see cref="Data"/>.</summary>
    Skeleton? Skeleton { get; }

    /// <summary>Makes the skeleton afresh from the starting values.</summary>
    void Initialize();

    void Play(string animation, bool loop);
}

internal static class Skeletal
{
    public static Skeleton? Load(ISkeletal owner)
    {
        if (owner.Data is null)
            return null;
        var skeleton = new Skeleton(owner.Data);
        if (!string.IsNullOrEmpty(owner.InitialSkin))
            skeleton.SetSkin(owner.InitialSkin);
        if (!string.IsNullOrEmpty(owner.StartingAnimation))
            skeleton.Play(owner.StartingAnimation, owner.StartingLoop);
        return skeleton;
    }
}
