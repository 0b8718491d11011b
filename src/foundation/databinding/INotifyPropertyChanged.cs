namespace Tessary.DataBinding;

/// <summary>A null <paramref name="propertyName"/> means that every property changed.</summary>
public delegate void PropertyChangedCallback(object sender, string? propertyName);

public interface INotifyPropertyChanged
{
    event PropertyChangedCallback PropertyChanged;
}
