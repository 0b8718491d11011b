namespace Caldrin.Engine;

/// <summary>The sprites of one folder of the assets, by name. Each is loaded when first asked for.</summary>
public sealed class SpriteAtlas : IFileAsset<SpriteAtlas>
{
    private readonly Dictionary<string, string> keys = [];

    private SpriteAtlas(string folder)
    {
        Name = Path.GetFileName(folder);
        foreach (var file in AssetFiles.List(folder).Where(file => Path.GetExtension(file) is ".svg" or ".png"))
            keys[Path.GetFileNameWithoutExtension(file)] = Path.ChangeExtension(file, null);
    }

    public string Name { get; }

    public IReadOnlyCollection<string> SpriteNames => keys.Keys;

    public static SpriteAtlas? Read(string key, FileFinder find) => new SpriteAtlas(key) is { keys.Count: > 0 } atlas ? atlas : null;

    public Sprite? Find(string? name) => name is not null && keys.TryGetValue(name, out var key) ? Assets.Load<Sprite>(key) : null;
}
