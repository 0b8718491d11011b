/*
 * Keeps the list of live root nodes and the work waiting on them. Nodes enter and leave RootList
 * through Node's own linking, while Enlist queues a component for its start and offers it to the
 * four call lists. Destroy requests only join a queue; DestroyDoomed carries them out. Scenes
 * calls Clear before it builds the next scene.
 */
namespace Caldrin.Engine;

/// <summary>The nodes that are live: the loaded scene and whatever survived from earlier ones.</summary>
public sealed class Stage
{
    private static readonly PerGame<Stage> Shared = new(() => new Stage());

    private readonly Queue<Component> unstarted = [];
    private readonly Queue<SceneObject> doomed = [];
    /// <summary>
    /// Ordered by the game time at which each is due, earliest first.
    /// </summary>
    private readonly PriorityQueue<SceneObject, float> doomedLater = new();

    private Stage() { }

    public static IReadOnlyList<Node> Roots => Current.RootList;

    internal static Stage Current => Shared.Value;

    internal List<Node> RootList { get; } = [];

    internal CallList PhysicsStepCalls { get; } = new(Callback.PhysicsStep);

    internal CallList FrameCalls { get; } = new(Callback.Frame);

    internal CallList LateFrameCalls { get; } = new(Callback.LateFrame);

    internal CallList EndOfFrameCalls { get; } = new(Callback.EndOfFrame);

    /// <summary>Wakes a detached tree under <paramref name="parent"/>, or as a root of the scene, and returns it.</summary>
    public static Node Add(Node node, Node? parent = null)
    {
        // EnterStage passes over a node that has a parent, is already a root or is destroyed.
        // Under a parent, the node wakes only if that parent is active in the scene.
        if (parent is null)
            Node.EnterStage(node);
        else
            parent.AddChild(node);
        return node;
    }

    /// <summary>Every node in hierarchy order.</summary>
    public static IEnumerable<Node> Nodes(bool includeInactive = false) =>
        Roots.ToList().Where(root => includeInactive || root.IsActive).SelectMany(root => root.Tree(includeInactive));

    /// <summary>The first active node of that name; with slashes, the first at the end of such a chain of names.</summary>
    public static Node? Find(string nameOrPath, bool includeInactive = false)
    {
        // "Canvas/Menu/Title" splits into "Canvas" and "Menu/Title". The rest is followed from
        // each node named Canvas until one leads to a match. The final activity check is needed
        // because Node.Find also walks through inactive nodes.
        var names = nameOrPath.Split('/', 2);
        return Nodes(includeInactive)
            .Where(node => node.Name == names[0])
            .Select(node => names.Length == 1 ? node : node.Find(names[1]))
            .FirstOrDefault(node => node is not null && (includeInactive || node.IsActiveInScene));
    }

    public static T? Find<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in Current.RootList)
        {
            if ((includeInactive || root.IsActive) && root.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        [.. Nodes(includeInactive).SelectMany(node => node.GetAll<T>())];

    internal void Enlist(Component component)
    {
        // Keeps a component that is enlisted again from being started twice.
        if (!component.HasStarted)
            unstarted.Enqueue(component);
        PhysicsStepCalls.Offer(component);
        FrameCalls.Offer(component);
        LateFrameCalls.Offer(component);
        EndOfFrameCalls.Offer(component);
    }

    internal void StartNewComponents()
    {
        // Components enlisted by a Start call are started in this same pass. One that is not
        // running when its turn comes is dropped from the queue.
        while (unstarted.TryDequeue(out var component))
        {
            if (component.IsRunning)
                component.Start();
        }
    }

    internal void DestroyLater(SceneObject item) => doomed.Enqueue(item);

    internal void DestroyAt(SceneObject item, float time) => doomedLater.Enqueue(item, time);

    internal void DestroyDoomed()
    {
        // Destroy(2) called at 10 seconds is due at 12 and joins the queue at the first pass from
        // then on, behind what already waits there.
        while (doomedLater.TryPeek(out _, out var time) && time <= Time.Elapsed)
            doomed.Enqueue(doomedLater.Dequeue());
        while (doomed.TryDequeue(out var item))
            item.DestroyNow();
    }

    internal void Broadcast(Callback callback, bool state = false)
    {
        // FindAll returns a finished list, so callbacks may change the tree. The check below is
        // made at each turn because an earlier callback may have destroyed the component.
        foreach (var component in FindAll<Component>())
        {
            if (component is { IsCreated: true, IsDestroyed: false })
                component.Call(callback, state);
        }
    }

    /// <summary>Destroys the newest roots first: they were built on the older ones.</summary>
    internal void Clear(bool includeSurvivors)
    {
        // Works on a copy because DestroyNow takes the root out of RootList. IsStageRoot is tested
        // again since destroying one root may have moved or destroyed another.
        foreach (var root in RootList.ToArray().Reverse())
        {
            if (root.IsStageRoot && (includeSurvivors || !root.SurvivesSceneLoads))
                root.DestroyNow();
        }
    }
}
