/*
 * Blends playing captions onto the bound label frame by frame, then undoes it when the mixer is
 * destroyed. The first frame with a label that has a parent, the plate, takes a snapshot of both.
 * Later frames mix the clips with that snapshot and not with the label's current values, so the
 * blend does not feed on its own results. OnDestroyed writes the snapshot back.
 */
namespace Tessary.Caldrin;

/// <summary>
/// Blends the captions' colours and sizes, takes words and place from the strongest, and puts all back at the end.
/// </summary>
public sealed class TextSelectorMixerBehaviour : Mixer
{
    private Label? m_TrackBinding;
    private Original? original;
    private string? cachedText;

    public override void OnFrame(object? binding, ReadOnlySpan<MixerInput> inputs)
    {
        m_TrackBinding = binding as Label;
        if (m_TrackBinding is not { Node.Parent: { } plate } label)
            return;
        if (original is null)
        {
            // Taken before the plate is hidden, or IsActive would be remembered as false and the
            // plate would stay hidden at the end.
            original = new Original(label, plate);
            plate.SetActive(false);
        }

        var (color, size, weights) = (Vector4.Zero, 0f, default(ClipWeights));
        TextSelectorBehaviour? strongest = null;
        foreach (var (behaviour, weight) in inputs)
        {
            var clip = (TextSelectorBehaviour)behaviour;
            color += Channels(clip.color) * weight;
            size += clip.fontSize * weight;
            // Compared before this weight is added, so Largest speaks for the earlier inputs only,
            // and of two equal weights the first keeps the lead.
            if (weight > weights.Largest)
                strongest = clip;
            weights = weights.With(weight);
        }

        color += Channels(original.Color) * weights.Rest;
        label.Color = new Color(color.X, color.Y, color.Z, color.W);
        // Rounded once, after the sum: size 20 at weight 0.5, with a Rest of 0.5 over an original
        // 14, gives 10 + 7 = 17.
        label.FontSize = (int)MathF.Round(size + (original.FontSize * weights.Rest));
        if (strongest is not null)
            plate.Position = strongest.pivot?.Position ?? original.Position;
        UpdateText(strongest is null || weights.FallsBack ? original.Text : strongest.text);
        plate.SetActive(weights.ActiveCount > 0);
    }

    public override void OnDestroyed()
    {
        if (original is { } was && m_TrackBinding.OrNull() is { Node.Parent: { } plate } label)
        {
            (label.Color, label.FontSize) = (was.Color, was.FontSize);
            UpdateText(was.Text);
            // The parent goes first, because the saved position, rotation and scale are local to
            // it.
            plate.SetParent(was.Parent);
            (plate.LocalPosition, plate.LocalRotation, plate.LocalScale) = (was.Position, was.Rotation, was.Scale);
            plate.SetActive(was.IsActive);
        }

        original = null;
    }

    /// <summary>What is no key is shown as it stands: the label's own text, when that comes back, is already in words.</summary>
    public void UpdateText(string text)
    {
        // The cache holds the text as passed in, not its translation, so an unchanged caption
        // needs no lookup in each frame.
        if (m_TrackBinding is null || text == cachedText)
            return;
        m_TrackBinding.Text = Localization.Instance.Get(text) ?? text;
        cachedText = text;
    }

    private static Vector4 Channels(Color color) => new(color.R, color.G, color.B, color.A);

    private sealed class Original(Label label, Node plate)
    {
        public Color Color { get; } = label.Color;

        public int FontSize { get; } = label.FontSize;

        public string Text { get; } = label.Text;

        public Node? Parent { get; } = plate.Parent;

        public Vector3 Position { get; } = plate.LocalPosition;

        public Quaternion Rotation { get; } = plate.LocalRotation;

        public Vector3 Scale { get; } = plate.LocalScale;

        public bool IsActive { get; } = plate.IsActive;
    }
}
