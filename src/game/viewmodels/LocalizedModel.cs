namespace Tessary.Caldrin;

/// <summary>An item model with texts, which it announces again when the language changes, until it is released.</summary>
public abstract class LocalizedModel : BindableObject
{
    protected LocalizedModel() => Localization.Instance.LanguageChanged += OnLanguageChanged;

    public virtual void Release() => Localization.Instance.LanguageChanged -= OnLanguageChanged;

    public void TryNotifyPropertyChanged(string name) => NotifyPropertyChanged(name);

    protected abstract void OnLanguageChanged();
}
