namespace Caldrin.Engine;

/// <summary>The sprites of one folder of the assets, by name. Each is loaded when first asked for.</summary>
public sealed class SpriteAtlas : IFileAsset<SpriteAtlas>
{
    private static readonly PerGame<Signal<Request>> Requests = new(() => new());

    private readonly Dictionary<string, string> keys = [];

    private SpriteAtlas(string folder)
    {
        Name = Path.GetFileName(folder);
        foreach (var file in AssetFiles.List(folder).Where(file => Path.GetExtension(file) is ".svg" or ".png"))
            keys[Path.GetFileNameWithoutExtension(file)] = Path.ChangeExtension(file, null);
    }

    /// <summary>
    /// Raised when an atlas is asked for that the assets lack. A listener may answer at once with one to stand in.
    /// </summary>
    public static Signal<Request> Requested => Requests.Value;

    public string Name { get; }

    public IReadOnlyCollection<string> SpriteNames => keys.Keys;

    public static SpriteAtlas? Read(string key, FileFinder find)
    {
        var atlas = new SpriteAtlas(key);
        if (atlas.keys.Count > 0)
            return atlas;
        SpriteAtlas? standIn = null;
        Requested.Raise(new Request(atlas.Name, answer => standIn = answer));
        return standIn;
    }

    public Sprite? Find(string? name) =>
        name is not null && keys.TryGetValue(name, out var key) ? Assets.Load<Sprite>(key) : null;

    public readonly record struct Request(string Tag, Action<SpriteAtlas> Answer);
}
