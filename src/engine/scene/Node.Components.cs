namespace Caldrin.Engine;

// Adding components and finding them by type or interface, always in hierarchy order.
public sealed partial class Node
{
    private readonly List<Component> components = [];

    public IReadOnlyList<Component> Components => components;

    /// <summary>Attaches a component and returns it. On an active node it is created and enabled before this returns.</summary>
    public T Add<T>(T component) where T : Component
    {
        Attach(component);
        component.Call(Callback.Attached);
        component.FollowNode();
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Attaches components and returns this node, for building trees in one expression.</summary>
    public Node With(params ReadOnlySpan<Component> newComponents)
    {
        foreach (var component in newComponents)
            Add(component);
        return this;
    }

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
                return match;
        }

        return null;
    }

    /// <summary>For a component that the scene cannot do without.</summary>
    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}");

    public List<T> GetAll<T>() where T : class => [.. components.Where(component => !component.IsDestroyed).OfType<T>()];

    /// <summary>The nearest one on this node or above it, active or not.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first one on this node or under it. Branches that are switched off are skipped unless asked for.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in children)
        {
            if ((includeInactive || child.IsActive) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class =>
        [.. Tree(includeInactive).SelectMany(node => node.GetAll<T>())];

    /// <summary>
    /// Calls every running component here that implements <typeparamref name="T"/>, logging what it throws. With a static
    /// lambda this allocates nothing. Returns whether there was one.
    /// </summary>
    public bool Send<T, TArgument>(Action<T, TArgument> call, TArgument argument, bool includeDisabled = false) where T : class
    {
        var heard = false;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is not T listener || component.IsDestroyed || !(includeDisabled || component.IsRunning))
                continue;
            heard = true;
            try
            {
                call(listener, argument);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, component);
            }
        }

        return heard;
    }

    internal void Attach(Component component)
    {
        if (component.Node is not null)
            throw new InvalidOperationException($"{component} already has a node");
        component.Node = this;
        components.Add(component);
    }

    internal void Detach(Component component) => components.Remove(component);
}
