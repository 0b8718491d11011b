namespace Caldrin.Content;

/// <summary>Carries a cloud across the sky, and round again.</summary>
public sealed class Drift : Component
{
    // How far inside the screen's edge a cloud that fades there is wholly gone, in its parent's units.
    private const float FadeReach = 160;

    private float? alpha;

    /// <summary>How far it goes before it comes round, in its parent's units.</summary>
    public float Range { get; set; } = 16;

    /// <summary>Units a second, to the right.</summary>
    public float Speed { get; set; }

    /// <summary>
    /// For a cloud in a screen's widgets, which the window's sides do not draw on: where the window shows them, it fades away
    /// before it reaches the screen's edge and comes back the same way, so that no edge cuts it off in a hard line. On a
    /// screen that fills the window, it passes the window's edge as it would.
    /// </summary>
    public bool FadesAtSides { get; set; }

    protected override void OnFrame()
    {
        var x = Maths.Wrap(Node.LocalPosition.X + (Speed * Time.Delta) + (Range / 2), Range) - (Range / 2);
        Node.LocalPosition = Node.LocalPosition with { X = x };
        if (FadesAtSides && Node.Get<IColored>() is { } look)
            look.Color = look.Color.WithAlpha(ShareSeen(x, look));
    }

    private float ShareSeen(float x, IColored look)
    {
        alpha ??= look.Color.A;
        if (Screen.SeenSize.X <= Screen.Width + 1)
            return alpha.Value;
        var halfWidth = (Node.Get<UiRect>()?.Size.X ?? 0) * MathF.Abs(Node.LocalScale.X) / 2;
        var room = (Screen.Width / 2f) - (MathF.Abs(x) + halfWidth);
        return alpha.Value * Math.Clamp(room / FadeReach, 0, 1);
    }
}
