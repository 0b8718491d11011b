using System.Runtime.CompilerServices;
using Tessary.DataBinding;

namespace Tessary;

/// <summary>
/// A message whose declaration is its wire format. Its body is a byte of marks, the marked ones among its value properties, and
/// then all of its nested messages, each group in the order of declaration. <b>Reordering properties changes the protocol.</b>
/// </summary>
[MessageCodeGeneration(notifyPropertyChangedEnabled: true, markableEnabled: true)]
public abstract class Message : MarkableObject, IMessage, INotifyPropertyChanged
{
    public event PropertyChangedCallback? PropertyChanged;

    private MessageLayout Layout => field ??= MessageLayout.Of(GetType());

    /// <summary>Writes what has changed since the last call, and clears the marks.</summary>
    public virtual void Serialize(NetBuffer buffer)
    {
        var marks = (byte)DirtyFlags;
        buffer.Write(marks);
        foreach (var property in Layout.Marked(marks))
        {
            // Only a text can be null.
            buffer.WriteBoxedObject(property.GetValue(this) ?? "");
        }

        DirtyFlags = 0;
        foreach (var property in Layout.Nested)
            buffer.WriteMessage((IMessage)property.GetValue(this)!);
    }

    /// <summary>Applies a body through the setters, so that every value in it is announced.</summary>
    public virtual void Deserialize(NetBuffer buffer)
    {
        foreach (var property in Layout.Marked(buffer.ReadByte()))
            MessageLayout.Set(property, this, buffer.ReadBoxedObject(property.PropertyType));
        foreach (var property in Layout.Nested)
            buffer.ReadMessage((IMessage)property.GetValue(this)!);
    }

    /// <summary>The setter of a value property: it marks only a change, but announces every assignment.</summary>
    protected void Assign<T>(ref T storage, T value, [CallerMemberName] string propertyName = "")
    {
        SetProperty(ref storage, value, Layout.IndexOf(propertyName));
        PropertyChanged?.Invoke(this, propertyName);
    }
}
