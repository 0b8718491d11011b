namespace Tessary.Caldrin;

/// <summary>A saved stack of screens, with the message box that was open over them.</summary>
public sealed class StateMemento
{
    /// <summary>Bottom first.</summary>
    public List<string> stateList = [];
    public string messageBox = "";

    public void Reset()
    {
        stateList.Clear();
        messageBox = "";
    }

    public void SetData(StateMemento other) => (stateList, messageBox) = ([.. other.stateList], other.messageBox);
}
