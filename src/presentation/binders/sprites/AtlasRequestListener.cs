namespace Tessary.Caldrin;

/// <summary>Answers a request for an atlas that the assets lack with its variant, if the scene holds one.</summary>
public sealed class AtlasRequestListener : Component
{
    /// <summary>Each stands in for the atlas whose name is its own without the ending "Var".</summary>
    public SpriteAtlas[] atlasReference = [];
    public bool enableDebug;

    protected override void OnStart() => SpriteAtlas.Requested.Add(OnAtlasRequested);

    protected override void OnDestroyed() => SpriteAtlas.Requested.Remove(OnAtlasRequested);

    private void OnAtlasRequested(SpriteAtlas.Request request)
    {
        var (tag, answer) = request;
        if (Array.Find(atlasReference, atlas => atlas.Name == $"{tag}Var") is not { } variant)
            return;
        answer(variant);
        if (enableDebug)
            Log.Debug($"Request built in sprite atlas {tag} success", Node);
    }
}
