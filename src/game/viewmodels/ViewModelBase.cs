namespace Tessary.Caldrin;

/// <summary>A view model that the registry constructs.</summary>
public abstract class ViewModelBase : BindableObject, IViewModel
{
    public string ViewModel => GetType().Name;

    public abstract void Initialize();

    public virtual void Release() { }
}

/// <summary>A view model that is a component of the menu scene, which lists it for the registry.</summary>
public abstract class ViewModelComponent : BindableComponent, IViewModel
{
    public string ViewModel => GetType().Name;

    public abstract void Initialize();

    public abstract void Release();
}
