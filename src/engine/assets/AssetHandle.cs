namespace Caldrin.Engine;

public enum AssetStatus
{
    Loading,
    Succeeded,
    Failed,
}

/// <summary>An asset on its way, which arrives at the start of a later frame. A routine can yield it.</summary>
public sealed class AssetHandle<T> : IWaitable where T : class
{
    private Action<AssetHandle<T>>? completed;

    internal AssetHandle() { }

    /// <summary>A listener added after the end is called at once.</summary>
    public event Action<AssetHandle<T>> Completed
    {
        add
        {
            if (IsDone)
                value(this);
            else
                completed += value;
        }
        remove => completed -= value;
    }

    public AssetStatus Status { get; private set; }

    public bool IsDone => Status != AssetStatus.Loading;

    /// <summary>Null while loading, after a failure and after release.</summary>
    public T? Result { get; private set; }

    internal bool IsReleased { get; private set; }

    /// <summary>Lets go of the asset; an instance is destroyed. A load still under way ends as failed.</summary>
    public void Release()
    {
        IsReleased = true;
        (Result as Node)?.Destroy();
        Result = null;
    }

    internal void Complete(T? result)
    {
        Result = result;
        Status = result is null ? AssetStatus.Failed : AssetStatus.Succeeded;
        completed?.Invoke(this);
        completed = null;
    }
}
