namespace Caldrin.Engine;

/// <summary>
/// An object of the scene: a name, a place in the tree, a transform and components. A new node is detached and asleep, so a
/// whole tree can be built and set up before any of it runs; it wakes when it is put under a live node or on the
/// <see cref="Stage"/>.
/// </summary>
public sealed partial class Node : SceneObject
{
    private readonly List<Node> children = [];

    public Node(string name, params ReadOnlySpan<Component> components)
    {
        Name = name;
        foreach (var component in components)
            Add(component);
    }

    public string Name { get; set; }

    /// <summary>One of <see cref="Layers"/>: decides which cameras draw the node and which rays hit it.</summary>
    public int Layer { get; set; }

    /// <summary>The node's own switch. It runs only if all its ancestors are on too: see <see cref="IsActiveInScene"/>.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsActiveInScene { get; private set; }

    /// <summary>True from the moment that its components are told. Moving it elsewhere no longer saves it.</summary>
    public bool IsBeingDestroyed { get; private set; }

    public Node? Parent { get; private set; }

    public Node Root => Parent?.Root ?? this;

    /// <summary>In sibling order. Index it on a hot path, and copy it before a loop that moves children.</summary>
    public IReadOnlyList<Node> Children => children;

    /// <summary>The names from the root down to this node, for messages.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The place among the parent's children, or among the roots. Later siblings draw on top in a canvas.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings || SiblingIndex == value)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent?.TellChildrenChanged();
        }
    }

    internal bool IsStageRoot { get; private set; }

    internal bool SurvivesSceneLoads { get; private set; }

    private List<Node>? Siblings => Parent?.children ?? (IsStageRoot ? Stage.Current.RootList : null);

    public void MoveToFirst() => SiblingIndex = 0;

    public void MoveToLast() => SiblingIndex = int.MaxValue;

    /// <summary>Lets this node's tree stay when another scene is loaded.</summary>
    public void KeepAcrossScenes() => Root.SurvivesSceneLoads = true;

    public void SetActive(bool active)
    {
        if (IsActive == active || IsDestroyed)
            return;
        IsActive = active;
        RefreshActivity();
        Parent?.TellChildrenChanged();
    }

    public void SetLayerOfTree(int layer)
    {
        Layer = layer;
        foreach (var child in children)
            child.SetLayerOfTree(layer);
    }

    /// <summary>Appends <paramref name="child"/>, which keeps its local placement, and returns it.</summary>
    public Node AddChild(Node child)
    {
        child.SetParent(this, keepWorldPlacement: false);
        return child;
    }

    /// <summary>Appends children and returns this node, for building trees in one expression.</summary>
    public Node With(params ReadOnlySpan<Node> newChildren)
    {
        foreach (var child in newChildren)
            AddChild(child);
        return this;
    }

    /// <summary>
    /// Moves the node to the end of another's children. With no parent, a node of the scene becomes one of its roots.
    /// </summary>
    public void SetParent(Node? parent, bool keepWorldPlacement = true)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent is not null && (parent.IsDestroyed || parent.IsWithin(this)))
        {
            Log.Error($"Cannot put {Path} under {parent.Path}, which is destroyed or inside it");
            return;
        }

        var staysOnStage = parent is null && Root.IsStageRoot;
        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        var oldParent = Parent;
        Unlink();
        Parent = parent;
        parent?.children.Add(this);
        if (staysOnStage)
            LinkAsRoot();

        MarkMoved();
        if (keepWorldPlacement)
            PlaceInWorld(position, rotation, scale);

        TellParentChanged();

        // A rectangle has just moved to its anchors in the new parent.
        if (keepWorldPlacement)
            Position = position;
        oldParent?.TellChildrenChanged();
        parent?.TellChildrenChanged();
        RefreshActivity();
    }

    /// <summary>True for <paramref name="ancestor"/> itself and for everything under it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Follows child names such as "Content/Role", through inactive nodes too.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var range in path.AsSpan().Split('/'))
        {
            node = node.FindChild(path.AsSpan(range));
            if (node is null)
                return null;
        }

        return node;
    }

    /// <summary>The first node of that name in this tree, in hierarchy order.</summary>
    public Node? FindInTree(string name, bool includeInactive = true) =>
        Tree(includeInactive).FirstOrDefault(node => node.Name == name);

    /// <summary>This node and all under it, in hierarchy order.</summary>
    public IEnumerable<Node> Tree(bool includeInactive = true)
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
            {
                if (includeInactive || node.children[i].IsActive)
                    pending.Push(node.children[i]);
            }
        }
    }

    /// <summary>
    /// Copies the tree, named with "(Clone)", under <paramref name="parent"/> or as a root of the scene.
    /// <see cref="CopiedAttribute"/> says what a component's copy takes along.
    /// </summary>
    public Node Clone(Node? parent = null) => Stage.Add(CloneDetached(), parent);

    /// <summary>A copy that is still asleep, to be set up before it is placed.</summary>
    public Node CloneDetached()
    {
        var copy = new NodeCopier().Copy(this);
        copy.Name += "(Clone)";
        return copy;
    }

    public override void DestroyNow()
    {
        if (IsBeingDestroyed)
            return;
        IsBeingDestroyed = true;
        RefreshActivity();

        // Everything is told while the tree is still whole, so that a binder can still reach its data context.
        var tree = Tree().ToList();
        foreach (var node in tree)
            node.IsBeingDestroyed = true;
        foreach (var component in tree.SelectMany(node => node.components).ToList())
            component.TellDestroyed();
        foreach (var node in tree)
        {
            node.IsDestroyed = true;
            node.components.ForEach(component => component.MarkDestroyed());
        }

        var parent = Parent;
        Unlink();
        parent?.TellChildrenChanged();
    }

    public override string ToString() => Name;

    /// <summary>Wakes detached trees together, so that a component can find any of them while it is created.</summary>
    internal static void EnterStage(params IEnumerable<Node> roots)
    {
        List<Component> affected = [];
        foreach (var root in roots.Where(node => node is { Parent: null, IsStageRoot: false, IsDestroyed: false }))
        {
            root.LinkAsRoot();
            root.FlagActivity(affected);
        }

        affected.ForEach(component => component.FollowNode());
    }

    private Node? FindChild(ReadOnlySpan<char> name)
    {
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.Name))
                return child;
        }

        return null;
    }

    private void LinkAsRoot()
    {
        IsStageRoot = true;
        Stage.Current.RootList.Add(this);
    }

    private void Unlink()
    {
        Siblings?.Remove(this);
        Parent = null;
        IsStageRoot = false;
    }

    /// <summary>Flags the whole tree before calling any component, so each call sees the tree as it will be.</summary>
    private void RefreshActivity()
    {
        if (ShouldBeActive() == IsActiveInScene)
            return;
        List<Component> affected = [];
        FlagActivity(affected);
        foreach (var component in affected)
            component.FollowNode();
    }

    private bool ShouldBeActive() => IsActive && !IsBeingDestroyed && (Parent?.IsActiveInScene ?? IsStageRoot);

    private void FlagActivity(List<Component> affected)
    {
        if (ShouldBeActive() == IsActiveInScene)
            return;
        IsActiveInScene = !IsActiveInScene;
        affected.AddRange(components);
        foreach (var child in children)
            child.FlagActivity(affected);
    }

    private void TellParentChanged()
    {
        for (var i = 0; i < components.Count; i++)
            components[i].Call(Callback.ParentChanged);
        for (var i = 0; i < children.Count; i++)
            children[i].TellParentChanged();
    }

    private void TellChildrenChanged()
    {
        for (var i = 0; i < components.Count && !IsBeingDestroyed; i++)
            components[i].Call(Callback.ChildrenChanged);
    }
}
