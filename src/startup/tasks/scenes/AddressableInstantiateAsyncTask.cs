using System.Collections;

namespace Tessary.Caldrin;

/// <summary>Puts an instance of a template into the scene, at the world's origin.</summary>
public sealed class AddressableInstantiateAsyncTask : TaskComponent, IPlayerPrefsTask
{
    public string key = "";
    public Node parent = null!;

    /// <summary>Let the next task start without waiting for the instance.</summary>
    public bool startDone;

    private AssetHandle<Node>? instance;

    public override void StartTask()
    {
        IsDone = startDone;
        StartRoutine(Instantiate());
    }

    /// <summary>Removes the instance again.</summary>
    public void FinalTask() => instance?.Release();

    private IEnumerator Instantiate()
    {
        yield return instance = Assets.InstantiateAsync(key, parent);
        if (instance.Result is { } instanceObj)
            (instanceObj.Position, instanceObj.Rotation) = (Vector3.Zero, parent.Rotation);
        IsDone = true;
    }
}
