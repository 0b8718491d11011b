namespace Caldrin.Content;

/// <summary>Carries a cloud across the sky, and round again.</summary>
public sealed class Drift : Component
{
    /// <summary>How far it goes before it comes round, in its parent's units.</summary>
    public float Range { get; set; } = 16;

    /// <summary>Units a second, to the right.</summary>
    public float Speed { get; set; }

    protected override void OnFrame()
    {
        var x = Maths.Wrap(Node.LocalPosition.X + (Speed * Time.Delta) + (Range / 2), Range) - (Range / 2);
        Node.LocalPosition = Node.LocalPosition with { X = x };
    }
}
