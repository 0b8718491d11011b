namespace Tessary.Caldrin;

/// <summary>A screen's view model, which a registry sets up, offers to bindings under its name, and releases.</summary>
public interface IViewModel
{
    /// <summary>Its key in the registry and its name as a binding source.</summary>
    string ViewModel { get; }

    void Initialize();

    void Release();
}
