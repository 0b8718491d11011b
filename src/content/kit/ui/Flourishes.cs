namespace Caldrin.Content;

/// <summary>
/// Small movements that keep a screen alive. Each starts again whenever its node is shown. Two that move the same thing, such as
/// a pop and a pulse, need a node each; so does a bob inside a row or column.
/// </summary>
public static class Flourishes
{
    private const float PopSeconds = 0.36f;

    /// <summary>Springs up from a smaller size.</summary>
    public static Node PoppingIn(this Node node, float delay = 0, float from = 0)
    {
        var size = node.LocalScale.X;
        return node.Playing(new AnimationClip().Scale("", [(delay, from * size), (delay + PopSeconds, size, Ease.OutBack)]));
    }

    public static Node Pulsing(this Node node, float growth = 0.05f, float period = 1.4f)
    {
        var size = node.LocalScale.X;
        return node.Playing(Loop().Scale("", Swing(size, size * (1 + growth), period)));
    }

    public static Node Bobbing(this Node node, float height = 14, float period = 2.6f) =>
        node.Playing(Loop().OffsetY("", Swing(0, height, period)));

    public static Node Spinning(this Node node, float period = 16) =>
        node.Playing(Loop().Angle("", [(0, 0), (period, -360, Ease.Linear)]));

    /// <summary>Shakes for a moment now and then, like something that wants to be opened.</summary>
    public static Node Wiggling(this Node node, float period = 2.4f) =>
        node.Playing(Loop().Angle("", [(0, 0), (0.1f, 9), (0.24f, -9), (0.38f, 6), (0.5f, -4), (0.6f, 0), (period, 0)]));

    /// <summary>
    /// Sends out a ring now and then that widens and fades, as something does that asks to be tapped. For a ring picture of
    /// its own, behind the thing.
    /// </summary>
    public static Node Beckoning(this Node node, float growth = 1.7f, float period = 2.2f)
    {
        const float Spread = 0.9f, Seen = 0.85f;
        var size = node.LocalScale.X;
        return node.Playing(Loop()
            .Scale("", [(0, size), (Spread, size * growth, Ease.OutSine), (period, size * growth)])
            .Alpha("", [(0, Seen), (Spread, 0, Ease.OutSine), (period, 0)]));
    }

    private static AnimationClip Loop() => new() { Loops = true };

    private static Keyframes Swing(float rest, float peak, float period) => [(0, rest), (period / 2, peak), (period, rest)];

    internal static Node Playing(this Node node, AnimationClip clip) =>
        node.With(new Animator { Graph = new AnimatorGraph().State("Flourish", clip), UsesUnscaledTime = true });
}
