/*
 * Joins one property of a target to one of a source and copies values between them, through a
 * converter if there is one. The constructor settles the target side once; Bind settles the source
 * side, subscribes to change notifications and makes the first copy, and Unbind undoes this, so
 * one binding can serve several sources in turn. Afterwards the two handlers call UpdateTarget or
 * UpdateSource as the mode allows. A property that is missing or unusable on either side is logged
 * and leaves the source null, which is what IsBound reports.
 */
namespace Tessary.DataBinding;

public interface IBinding
{
    bool IsBound { get; }

    void Bind(object source);

    void Unbind();
}

public enum BindingMode
{
    OneWay,
    TwoWay,
    OneWayToSource,
}

/// <summary>Which side of a binding is cleared when it ends.</summary>
[Flags]
public enum ControlFlags
{
    None = 0,
    ResetSourceValue = 1,
    ResetTargetValue = 2,
}

/// <summary>
/// Keeps a property of a target equal to one of a source, or the other way. A dotted path is followed once, when binding. One
/// that cannot be made logs why and stays unbound.
/// </summary>
public class Binding : IBinding
{
    private readonly string sourcePath = "";
    private readonly string sourcePropertyName = "";
    private readonly string targetPath = "";
    private readonly object? target;
    private readonly PropertyAccessor? targetPropertyInfo;
    private readonly BindingMode mode;
    private readonly IValueConverter? converter;
    /// <summary>
    /// The object that owns the last property of the path, not the one given to Bind: for
    /// Player.Name it is the player.
    /// </summary>
    private object? source;
    private PropertyAccessor? sourcePropertyInfo;

    public Binding(string sourcePath, object target, string targetPath, BindingMode mode = BindingMode.OneWay)
        : this(sourcePath, target, targetPath, mode, ValueConverterProvider.Instance.DefaultConverter) { }

    public Binding(string sourcePath, object target, string targetPath, IValueConverter? converter)
        : this(sourcePath, target, targetPath, BindingMode.OneWay, converter) { }

    public Binding(string sourcePath, object target, string targetPath, BindingMode mode, IValueConverter? converter)
    {
        if (target is null || string.IsNullOrEmpty(sourcePath) || string.IsNullOrEmpty(targetPath))
        {
            Log.Error(
                target is null
                    ? "target is null"
                    : string.IsNullOrEmpty(sourcePath) ? "sourcePath is null" : "targetPath is null",
                target);
            // Returning here leaves targetPropertyInfo null, which makes Bind give up before it
            // follows the source path.
            return;
        }

        (this.sourcePath, this.mode, this.converter) = (sourcePath, mode, converter);
        sourcePropertyName = BindingUtility.GetPropertyName(sourcePath);
        this.targetPath = BindingUtility.GetPropertyName(targetPath);
        var invalid = $"Invalid target path {targetPath}";
        this.target = BindingUtility.FindOwner(target, targetPath, target, invalid);
        // The target is read only to feed the source and written only to be fed by it, so a OneWay
        // target needs a setter but no getter.
        if (this.target is not null
            && (targetPropertyInfo = Usable(this.target, this.targetPath, FlowsToSource, FlowsToTarget)) is null)
            Log.Error(invalid, target);
    }

    public ControlFlags Flags { get; set; }

    public bool IsBound => source is not null;

    private bool FlowsToTarget => mode is BindingMode.OneWay or BindingMode.TwoWay;

    private bool FlowsToSource => mode is BindingMode.OneWayToSource or BindingMode.TwoWay;

    public virtual void Bind(object source)
    {
        _ = source ?? throw new ArgumentException("source is null");
        // Ends a previous binding first, or an old owner would keep its handler and its changes
        // would be logged as coming from an invalid sender.
        Unbind();
        if (targetPropertyInfo is null || BindingUtility.FindOwner(source, sourcePath, target) is not { } owner)
            return;
        // The demands mirror those on the target: TwoWay needs both a getter and a setter, OneWay
        // only a getter.
        if ((sourcePropertyInfo = Usable(owner, sourcePropertyName, FlowsToTarget, FlowsToSource)) is null)
        {
            Log.Error($"Invalid source path {sourcePath}", target);
            return;
        }

        // Must come before the first copy, since the update methods refuse to run while the source
        // is null.
        this.source = owner;
        if (FlowsToTarget)
            (owner as INotifyPropertyChanged)?.PropertyChanged += OnSourcePropertyChanged;
        if (FlowsToSource)
            (target as INotifyPropertyChanged)?.PropertyChanged += OnTargetPropertyChanged;

        // The source wins the first copy in TwoWay mode; only OneWayToSource starts from the
        // target.
        if (FlowsToTarget)
            UpdateTarget();
        else if (FlowsToSource)
            UpdateSource();
        else
            Log.Error($"Invalid mode {mode}", target);
    }

    public virtual void Unbind()
    {
        if (source is null)
            return;
        (source as INotifyPropertyChanged)?.PropertyChanged -= OnSourcePropertyChanged;
        (target as INotifyPropertyChanged)?.PropertyChanged -= OnTargetPropertyChanged;
        // The handlers are gone by now, so clearing one side is not echoed to the other. Null is
        // set without the converter, and TwoWay with both flags clears both sides.
        if (FlowsToTarget && Flags.HasFlag(ControlFlags.ResetTargetValue))
            targetPropertyInfo!.Set(target!, null);
        if (FlowsToSource && Flags.HasFlag(ControlFlags.ResetSourceValue))
            sourcePropertyInfo!.Set(source, null);
        (source, sourcePropertyInfo) = (null, null);
    }

    public void UpdateTarget()
    {
        if (!RequireBound())
            return;
        var value = sourcePropertyInfo!.Get(source!);
        // A null converter passes the value on as it is; the constructor without that parameter
        // uses the default converter instead.
        targetPropertyInfo!.Set(target!, converter is null ? value : converter.Convert(value, targetPropertyInfo.Type));
    }

    public void UpdateSource()
    {
        // A widget reports every change, also those that it was just given by a source that cannot be written.
        if (!RequireBound() || !sourcePropertyInfo!.CanWrite)
            return;
        var value = targetPropertyInfo!.Get(target!);
        sourcePropertyInfo.Set(source!, converter is null ? value : converter.ConvertBack(value, sourcePropertyInfo.Type));
    }

    public override string ToString() => $"Binding ({GetHashCode():X8})";

    private static PropertyAccessor? Usable(object owner, string name, bool reads, bool writes) =>
        PropertyAccessor.Find(owner.GetType(), name) is { } found && (found.CanRead || !reads) && (found.CanWrite || !writes)
            ? found
            : null;

    private bool RequireBound()
    {
        if (!IsBound)
            Log.Warning($"Unbound,sourcePath:{sourcePath},targetPath:{targetPath}");
        return IsBound;
    }

    private void OnSourcePropertyChanged(object sender, string? propertyName)
    {
        // A null name stands for all properties, so it updates too.
        if (BindingUtility.IsFrom(sender, source) && (propertyName is null || propertyName == sourcePropertyName))
            UpdateTarget();
    }

    private void OnTargetPropertyChanged(object sender, string? propertyName)
    {
        if (BindingUtility.IsFrom(sender, target) && (propertyName is null || propertyName == targetPath))
            UpdateSource();
    }
}
