namespace Caldrin.Engine;

/// <summary>
/// What an <see cref="Animator"/>'s state does over time. It names nodes by their path from the animator's node ("" is that node
/// itself), so any number of animators can share it. It lasts until its last key.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<(Channel Channel, Keyframes Keys)> curves = [];

    public bool Loops { get; init; }

    /// <summary>Set it for a clip that goes on after its last key, or has none.</summary>
    public float Duration { get; set; }

    internal List<(Channel Channel, Keyframes Keys)> Curves => curves;

    /// <summary>From where the node would be without the animation, so that anchors and layout keep working.</summary>
    public AnimationClip OffsetX(string path, Keyframes keys) =>
        Add(path, nameof(OffsetX), keys, node => Offset(node, Vector2.UnitX));

    /// <inheritdoc cref="OffsetX"/>
    public AnimationClip OffsetY(string path, Keyframes keys) =>
        Add(path, nameof(OffsetY), keys, node => Offset(node, Vector2.UnitY));

    public AnimationClip Scale(string path, Keyframes keys) => ScaleX(path, keys).ScaleY(path, keys);

    public AnimationClip ScaleX(string path, Keyframes keys) =>
        Add(path, nameof(ScaleX), keys, node => new(node.LocalScale.X, x => node.LocalScale = node.LocalScale with { X = x }));

    public AnimationClip ScaleY(string path, Keyframes keys) =>
        Add(path, nameof(ScaleY), keys, node => new(node.LocalScale.Y, y => node.LocalScale = node.LocalScale with { Y = y }));

    public AnimationClip Angle(string path, Keyframes keys) =>
        Add(path, nameof(Angle), keys, node => new(node.LocalAngle, angle => node.LocalAngle = angle));

    /// <summary>Of the node's canvas group, else of its colour; a node with neither is given a canvas group.</summary>
    public AnimationClip Alpha(string path, Keyframes keys) => Add(path, nameof(Alpha), keys, node =>
    {
        if (node.Get<CanvasGroup>() is null && node.Get<IColored>() is { } colored)
            return new(colored.Color.A, alpha => colored.Color = colored.Color.WithAlpha(Maths.Clamp01(alpha)));
        var group = node.GetOrAdd<CanvasGroup>();
        return new(group.Alpha, alpha => group.Alpha = Maths.Clamp01(alpha));
    });

    /// <summary>Blends the node's own colour, at 0, with <paramref name="color"/>, at 1.</summary>
    public AnimationClip Tint(string path, Color color, Keyframes keys) => Add(path, $"{nameof(Tint)} {color}", keys, node =>
    {
        var colored = node.Require<IColored>();
        var own = colored.Color;
        return new(0, amount => colored.Color = Color.Lerp(own, color, amount).WithAlpha(colored.Color.A));
    });

    /// <summary>The node is on while the value is above a half.</summary>
    public AnimationClip Active(string path, Keyframes keys) =>
        Add(path, nameof(Active), keys, node => new(node.IsActive ? 1 : 0, value => node.SetActive(value > 0.5f)));

    /// <summary>Any number of a component. Clips that give the same <paramref name="name"/> blend with each other.</summary>
    public AnimationClip Value<T>(string path, string name, Func<T, float> get, Action<T, float> set, Keyframes keys)
        where T : class => Add(path, name, keys, node =>
        {
            var target = node.Require<T>();
            return new(get(target), value => set(target, value));
        });

    private static Knob Offset(Node node, Vector2 axis)
    {
        var applied = 0f;
        return new Knob(0, offset =>
        {
            node.LocalPosition2D += axis * (offset - applied);
            applied = offset;
        });
    }

    private AnimationClip Add(string path, string property, Keyframes keys, Func<Node, Knob> bind)
    {
        curves.Add((new Channel(path, property, bind), keys));
        Duration = MathF.Max(Duration, keys.Duration);
        return this;
    }

    internal sealed record Channel(string Path, string Property, Func<Node, Knob> Bind);

    /// <summary>One number of one node. It is written only when it changes, so a resting animator disturbs nothing.</summary>
    internal sealed class Knob(float rest, Action<float> write)
    {
        public float Rest { get; } = rest;

        public float Current { get; private set; } = rest;

        public float BlendStart { get; set; }

        public float Wanted { get; set; }

        public void Set(float value)
        {
            if (value == Current)
                return;
            Current = value;
            write(value);
        }
    }
}
