namespace Tessary.Caldrin;

/// <summary>The key of an asset, with the load that its holder has asked for.</summary>
public abstract class AssetReference<T>(string assetGuid) where T : class
{
    private AssetHandle<T>? handle;

    public string AssetGUID => assetGuid;

    /// <summary>A load has been started and not released.</summary>
    public bool IsValid => handle is not null;

    public bool IsDone => handle is { IsDone: true };

    /// <summary>Null until a load has succeeded.</summary>
    public T? Asset => handle?.Result;

    /// <summary>Joins a load that is under way or has succeeded, and tries again after one that failed.</summary>
    public AssetHandle<T> LoadAsync()
    {
        if (handle is null or { Status: AssetStatus.Failed })
            handle = Assets.LoadAsync<T>(assetGuid);
        return handle;
    }

    public void Release()
    {
        handle?.Release();
        handle = null;
    }
}
