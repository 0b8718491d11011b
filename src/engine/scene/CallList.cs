using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Caldrin.Engine;

/// <summary>The calls that the engine makes on a component; each is named like its method, less the "On".</summary>
internal enum Callback
{
    Attached,
    Created,
    Enabled,
    Start,
    PhysicsStep,
    Frame,
    LateFrame,
    EndOfFrame,
    Disabled,
    Destroyed,
    Pause,
    Focus,
    Quit,
    ParentChanged,
    ChildrenChanged,
}

/// <summary>The running components that override one per-frame call, in the order in which they began to run.</summary>
internal sealed class CallList(Callback callback)
{
    private readonly List<Component> members = [];
    private readonly Dictionary<Type, bool> overriders = [];
    private readonly int bit = 1 << (int)callback;

    public void Offer(Component component)
    {
        if ((component.Listings & bit) != 0 || !IsOverriddenBy(component.GetType()))
            return;
        component.Listings |= bit;
        members.Add(component);
    }

    /// <summary>Calls those that have started, and drops those that no longer run.</summary>
    public void CallAll()
    {
        var kept = 0;
        for (var i = 0; i < members.Count; i++)
        {
            var component = members[i];
            if (!component.IsRunning)
            {
                component.Listings &= ~bit;
                continue;
            }

            members[kept++] = component;
            if (component.HasStarted)
                component.Call(callback);
        }

        members.RemoveRange(kept, members.Count - kept);
    }

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = KeptWhole.OwnTypes)]
    private bool IsOverriddenBy(Type type)
    {
        if (!overriders.TryGetValue(type, out var overrides))
        {
            var method = type.GetMethod($"On{callback}", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            overriders[type] = overrides = method?.DeclaringType != typeof(Component);
        }

        return overrides;
    }
}
