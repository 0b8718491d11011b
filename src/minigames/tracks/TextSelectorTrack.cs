namespace Tessary.Caldrin;

/// <summary>
/// Shows captions on the <see cref="Label"/> that it is bound to. The label's parent is the plate that comes and goes.
/// </summary>
public sealed class TextSelectorTrack : Track
{
    public override Mixer CreateMixer() => new TextSelectorMixerBehaviour();
}

public sealed class TextSelectorClip : TemplateClip<TextSelectorBehaviour>
{
    /// <summary>Where the plate goes.</summary>
    public Node? pivot;

    public override ClipCapabilities Capabilities => ClipCapabilities.Blending;

    public override ClipBehaviour CreateBehaviour()
    {
        var behaviour = (TextSelectorBehaviour)base.CreateBehaviour();
        behaviour.pivot = pivot;
        return behaviour;
    }
}

public sealed class TextSelectorBehaviour : ClipBehaviour
{
    public Node? pivot;
    public Color color = Color.White;
    public int fontSize = 14;

    /// <summary>A key of the language tables.</summary>
    public string text = "";
}
