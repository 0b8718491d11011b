namespace Tessary.DataBinding;

/// <summary>Binds any properties of any object.</summary>
public sealed class CustomizedBinder : Binder
{
    public object? target;
    public List<Config> configs = [];

    protected override void CreateBindings()
    {
        if (target is null)
            Log.Error("target is null", Node);
        else
            configs.ForEach(config => BindTo(target, config.path, config.targetPath, config.converterName));
    }

    public sealed record Config(string path, string targetPath, string converterName = "");
}

/// <summary>Hands a component to the view model, and takes it back when unbound.</summary>
public sealed class ComponentGetter : Binder
{
    public string path = "";
    public Component? target;

    public Component? Target => target;

    protected override void CreateBindings()
    {
        if (target is null)
            Log.Error("target is null", Node);
        else
            Bind(path, nameof(Target), ControlFlags.ResetSourceValue, BindingMode.OneWayToSource);
    }
}

/// <summary>Switches several controls on and off by one bound value.</summary>
public sealed class InteractableBinder : Binder
{
    public string path = "";
    public Control[] targets = [];

    public bool Interactable
    {
        set => Array.ForEach(targets, control => control.Interactable = value);
    }

    protected override void CreateBindings() => Bind(path, nameof(Interactable));
}
