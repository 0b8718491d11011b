namespace Caldrin.Content;

/// <summary>Ties widgets to view models. A path names a property of the nearest source, on the node or above it.</summary>
public static class Wiring
{
    /// <summary>This node and all under it bind to the view model of that name.</summary>
    public static Node From(this Node node, string source) =>
        node.With(new DataContext(), new DataContextRegister { requiredSource = source });

    /// <summary>This node and all under it bind to the model at that path, and follow when it is replaced.</summary>
    public static Node Inside(this Node node, string path) =>
        node.With(new DataContext(), new CustomDataContextBinder { path = path });

    /// <summary>A click on this button runs the command, and it is greyed while the command cannot run.</summary>
    public static Node Runs(this Node button, string commandPath) => button.With(new ButtonBinder { path = commandPath });

    /// <summary>For what concerns only the scene, such as unfolding a part of it.</summary>
    public static Node OnClick(this Node button, Action action)
    {
        button.Require<Button>().Clicked.Wire(action);
        return button;
    }

    public static Node ShownWhen(this Node node, string flagPath) =>
        node.With(new BoolSelector { path = flagPath, targets = [node] });

    public static Node HiddenWhen(this Node node, string flagPath) =>
        node.With(new BoolSelector { path = flagPath, inverseTargets = [node] });

    /// <summary>Shown while the bound text or enumeration is one of these.</summary>
    public static Node ShownIn(this Node node, string statePath, params object[] states) => node.With(new StringSelector
    {
        path = statePath,
        configs = [.. states.Select(state => new StringSelector.Config($"{state}", node))],
    });

    /// <summary>
    /// Fills this row, column or grid with a copy of <paramref name="view"/> for each item, bound to that item.
    /// </summary>
    public static Node Lists(this Node container, string path, Node view)
    {
        view.GetOrAdd<DataContext>();
        return container.With(new CollectionBinder { collectionPath = path, viewTemplate = view, container = container });
    }

    /// <summary>Binds each item of a list to a view of its own, which is already in its place.</summary>
    public static Node Seats(this Node container, string path, IEnumerable<Node> views) => container.With(
        new ConstantViewContainer
        {
            content = container,
            viewItems = [.. views.Select(view => view.GetOrAdd<DataContext>().Node)],
        },
        new ConstantCollectionBinder { collectionPath = path });

    /// <summary>Plays the clip from its beginning each time a bound trigger is set, and then goes back to how it was.</summary>
    public static Node Reacting(this Node node, string triggerPath, AnimationClip clip)
    {
        const string Reaction = nameof(Reaction);
        var graph = new AnimatorGraph()
            .State("Rest")
            .State(Reaction, clip)
            .Transition(AnimatorGraph.AnyState, Reaction, When.Triggered(Reaction))
            .Transition(Reaction, "Rest");
        return node.With(
            new Animator { Graph = graph },
            new AnimatorBinder { path = triggerPath, parameterType = ParameterType.Trigger, parameterName = Reaction });
    }

    /// <summary>
    /// On a panel's root: the back key runs a command of the root's source, or of <paramref name="context"/>'s.
    /// </summary>
    public static Node BackRuns(this Node panel, string commandPath, Node? context = null) =>
        panel.With(new MenuPanelItem { supportPhysicExit = true, exitCommandPath = commandPath, contextPoint = context });
}
