namespace Tessary.Utility;

/// <summary>Steps operations once a frame, across scenes, for as long as they ask for it.</summary>
public sealed class AsyncController : Component
{
    public bool enableDebug;

    private readonly List<BaseOperation> inProgressOperations = [];

    public static AsyncController Instance => SceneInstance<AsyncController>.GetOrCreate(() => new());

    public void Add(BaseOperation operation) => inProgressOperations.Add(operation);

    public void AddRange(IEnumerable<BaseOperation> operations) => inProgressOperations.AddRange(operations);

    protected override void OnCreated() => Node.KeepAcrossScenes();

    protected override void OnDisabled() => SceneInstance<AsyncController>.Unregister(this);

    protected override void OnFrame()
    {
        for (var i = 0; i < inProgressOperations.Count; i++)
        {
            var operation = inProgressOperations[i];
            if (operation.Update())
                continue;
            inProgressOperations.RemoveAt(i--);
            Log.InfoIf(enableDebug, $"{operation} is done");
        }
    }

    /// <summary>Work that a routine can wait for by yielding it.</summary>
    public abstract class BaseOperation : IWaitable
    {
        public abstract bool IsDone { get; }

        /// <summary>One step. Returns whether it needs another, which it may not even though it is not done.</summary>
        public abstract bool Update();
    }
}

/// <summary>Loads an asset. Its one step only starts the load.</summary>
public sealed class ResourceLoadOperation<T>(string assetPath) : AsyncController.BaseOperation where T : class
{
    public AssetHandle<T>? Request { get; private set; }

    public override bool IsDone => Request is { IsDone: true };

    public override bool Update()
    {
        Request = Assets.LoadAsync<T>(assetPath);
        return false;
    }

    public override string ToString() => $"(ResourceLoadOperation assetPath=\"{assetPath}\")";
}

/// <summary>Done when all of a group are. It does not step them: the caller adds them to the controller.</summary>
public sealed class WaitAllOperation(params IEnumerable<AsyncController.BaseOperation> operations) : AsyncController.BaseOperation
{
    private readonly List<AsyncController.BaseOperation> operationList = [.. operations];

    public override bool IsDone => operationList.TrueForAll(operation => operation.IsDone);

    public override bool Update() => false;

    public override string ToString() => $"(WaitAllOperation operationCount={operationList.Count})";
}
