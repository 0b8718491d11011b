namespace Tessary.Caldrin;

/// <summary>A clip whose values are those of a behaviour that it copies for each playing.</summary>
public abstract class TemplateClip<TBehaviour> : ClipAsset where TBehaviour : ClipBehaviour, new()
{
    public TBehaviour template = new();

    public override ClipBehaviour CreateBehaviour() => template.Copy();
}
