using System.Runtime.CompilerServices;

namespace Tessary.DataBinding;

/// <summary>A <see cref="BindableObject"/> that lives in a scene.</summary>
public abstract class BindableComponent : Component, INotifyPropertyChanged
{
    private readonly BindingEvent bindingEvent = new();

    public virtual event PropertyChangedCallback PropertyChanged
    {
        add => bindingEvent.Add(value);
        remove => bindingEvent.Remove(value);
    }

    public void NotifyPropertyChanged(string? propertyName) => bindingEvent.Invoke(this, propertyName);

    public void NotifyPropertiesChanged(params ReadOnlySpan<string> propertyNames)
    {
        foreach (var name in propertyNames)
            NotifyPropertyChanged(name);
    }

    public void NotifyAllPropertiesChanged() => NotifyPropertyChanged(null);

    /// <summary>Stores and announces a value that differs from the stored one, and says whether it did.</summary>
    protected bool SetProperty<T>(ref T storage, T value, [CallerMemberName] string propertyName = "") =>
        bindingEvent.Set(this, ref storage, value, propertyName);

    protected bool SetProperty<T>(T storage, T value, Action<T> updateAction, [CallerMemberName] string propertyName = "") =>
        bindingEvent.Set(this, storage, value, updateAction, propertyName);
}
