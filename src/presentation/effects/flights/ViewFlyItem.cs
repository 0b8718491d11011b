namespace Tessary.Caldrin;

/// <summary>Takes back an object that it handed out.</summary>
public interface IInstanceContainer
{
    void Recycle(Node instance);
}

/// <summary>Flies its node along a curve from one point of the scene to another.</summary>
public sealed class ViewFlyItem : Component
{
    public float duration;

    /// <summary>The range of the sideways swing at the start.</summary>
    public Vector2 handleInRange = new(-1, 1);

    /// <summary>The upward swing at the start.</summary>
    public float constValue;
    public float zValue;
    public Node startPoint = null!;
    public Node endPoint = null!;

    /// <summary>Hides the node <see cref="delayDisable"/> after its landing, in place of destroying it.</summary>
    public bool onlyDisable;
    public bool disableRandom;
    public float delayDisable;
    public Action? CompleteAction;

    private bool enableFlying;
    private Timer timer;
    private FlightPath path;
    private IInstanceContainer? container;
    private Routine? hiding;

    public void StartFly()
    {
        Node.SetActive(true);
        StartFlying(owner: null, startPoint.Position, endPoint.Position, completion: null);
    }

    public void StartFlying(IInstanceContainer? owner, Vector3 source, Vector3 destination, Action? completion)
    {
        var swing = disableRandom ? handleInRange.X : Chance.Range(handleInRange.X, handleInRange.Y);
        StartFlying(owner, new Vector3(swing, constValue, zValue), source, destination, completion);
    }

    public void StartFlying(IInstanceContainer? owner, Vector3 handleIn, Vector3 source, Vector3 destination, Action? completion)
    {
        StopRoutine(hiding);
        (container, CompleteAction, Node.Position) = (owner, completion, source);
        (path, timer, enableFlying) = (new FlightPath(source, destination, handleIn), new Timer(duration), true);
    }

    protected override void OnFrame()
    {
        if (!enableFlying)
            return;
        timer.Update();
        Node.Position = path.At(timer.NormalizedTime);
        if (!timer.IsEnd)
            return;

        CompleteAction?.Invoke();
        enableFlying = false;
        if (container is not null)
            container.Recycle(Node);
        else if (onlyDisable)
            hiding = After(delayDisable, () => Node.SetActive(false));
        else
            Node.Destroy();
    }
}
