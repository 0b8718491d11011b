using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Caldrin.Engine;

/// <summary>
/// Assets by key: templates and objects that code has registered, and files of every <see cref="IFileAsset{TSelf}"/> kind.
/// An asset is made once and then shared. Main thread only.
/// </summary>
public static class Assets
{
    private static readonly PerGame<Dictionary<string, Lazy<object>>> Registered = new(() => []);
    private static readonly PerGame<Dictionary<(Type, string), Cached>> Cache = new(() => []);
    private static readonly PerGame<Prepared> Ahead = new(() => new Prepared());

    /// <summary>Registers a <see cref="Template"/>.</summary>
    public static void Register(string key, Func<Node> build) => RegisterObject(key, () => new Template(key, build));

    /// <summary>Registers an object that is made when first asked for.</summary>
    public static void RegisterObject(string key, Func<object> create) => Registered.Value[key] = new Lazy<object>(create);

    /// <summary>The asset, patched if a patch has it; null when there is none. A damaged one is logged.</summary>
    public static T? Find<T>(string key) where T : class
    {
        if (Registered.Value.TryGetValue(key, out var made) && made.Value is T registered)
            return registered;
        if (Cache.Value.TryGetValue((typeof(T), key), out var cached) && cached.Asset is T known)
        {
            cached.Hold(known);
            return known;
        }

        var asset = Read<T>(key, AssetFiles.Find);
        if (asset is not null)
            Cache.Value[(typeof(T), key)] = new Cached(asset);
        return asset;
    }

    /// <summary>Like <see cref="Find{T}"/> for an asset that should be there: its absence is logged as an error.</summary>
    public static T? Load<T>(string key) where T : class
    {
        var asset = Find<T>(key);
        if (asset is null)
            Log.Error($"Missing {typeof(T).Name} asset: {key}");
        return asset;
    }

    /// <summary>The file that was shipped, whatever a patch says; null when there is none.</summary>
    public static T? FindBuiltIn<T>(string path) where T : class, IFileAsset<T> => Read<T>(path, AssetFiles.FindBuiltIn);

    /// <summary>A failure is the handle's to report: nothing is logged for an unknown key.</summary>
    public static AssetHandle<T> LoadAsync<T>(string key) where T : class => Later(key, () => Find<T>(key));

    /// <summary>Builds a registered template in the next frame, under <paramref name="parent"/> or as a root.</summary>
    public static AssetHandle<Node> InstantiateAsync(string key, Node? parent = null) => Later(key, () =>
    {
        var instance = parent is { IsDestroyed: true } ? null : Load<Template>(key)?.Instantiate(parent);
        if (Ahead.Value.Key == key)
            Ahead.Value.Forget();
        return instance;
    });

    /// <summary>
    /// Builds a registered template asleep, and keeps that copy until the key is next instantiated: the files that it uses
    /// are read, and its pictures drawn in the background, before it is wanted. The copy itself never wakes, so a later
    /// instance is built afresh, from the game as it is then. Only the last key asked for is kept.
    /// </summary>
    public static void Prepare(string key)
    {
        var ahead = Ahead.Value;
        if (ahead.Key == key)
            return;
        ahead.Forget();
        if (Load<Template>(key) is { } template)
            (ahead.Key, ahead.Copy) = (key, Guarded(key, template.Build));
    }

    /// <summary>Leaves the files' assets to the garbage collector. Those still in use stay, and stay shared.</summary>
    public static void UnloadUnused()
    {
        foreach (var cached in Cache.Value.Values)
            cached.LetGo();
    }

    /// <summary>Makes the next load of every key read its file again, after a patch has been installed.</summary>
    public static void ForgetFiles() => Cache.Value.Clear();

    private static AssetHandle<T> Later<T>(string key, Func<T?> load) where T : class
    {
        var handle = new AssetHandle<T>();
        GameLoop.Post(() => handle.Complete(handle.IsReleased ? null : Guarded(key, load)));
        return handle;
    }

    private static T? Read<T>(string key, FileFinder find) where T : class =>
        Guarded(key, () => Reader<T>.Read?.Invoke(key, find));

    private static T? Guarded<T>(string key, Func<T?> load) where T : class
    {
        try
        {
            return load();
        }
        catch (Exception exception)
        {
            // A damaged file needs no stack trace; a fault in the program does.
            var isFileAtFault = exception is InvalidDataException || exception.IsFileFailure();
            Log.Error($"Cannot load the asset {key}: {(isFileAtFault ? exception.Message : exception)}");
            return null;
        }
    }

    /// <summary>The <see cref="IFileAsset{TSelf}.Read"/> of a type, or null for a type that does not come from files.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2090", Justification = KeptWhole.OwnTypes)]
    private static class Reader<T> where T : class
    {
        public static readonly Func<string, FileFinder, T?>? Read = typeof(T)
            .GetMethod(nameof(TextFile.Read), BindingFlags.Public | BindingFlags.Static, [typeof(string), typeof(FileFinder)])
            ?.CreateDelegate<Func<string, FileFinder, T?>>();
    }

    private sealed class Prepared
    {
        public string? Key { get; set; }

        /// <summary>Holds the files that it uses, which would otherwise be let go when a level ends.</summary>
        public Node? Copy { get; set; }

        public void Forget() => (Key, Copy) = (null, null);
    }

    private sealed class Cached(object asset)
    {
        private readonly WeakReference weak = new(asset);
        private object? strong = asset;

        public object? Asset => strong ?? weak.Target;

        public void Hold(object alive) => strong = alive;

        public void LetGo() => strong = null;
    }
}
