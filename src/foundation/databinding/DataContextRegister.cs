namespace Tessary.DataBinding;

/// <summary>Has the data context on its node fed by the view model of a name, whichever of the two comes first.</summary>
public sealed class DataContextRegister : Component
{
    public string requiredSource = "";

    private IDataContext? dataContext;

    protected override void OnCreated()
    {
        dataContext = Node.Get<IDataContext>();
        if (dataContext is null)
            Log.Error("No data context", this);
        else
            BindingManager.Instance.AddDataContext(dataContext, requiredSource);
    }

    protected override void OnDestroyed() => BindingManager.Instance.RemoveDataContext(dataContext);
}
