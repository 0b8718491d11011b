namespace Tessary.Caldrin;

/// <summary>An event with one flag, through which a view model sets off an effect of the scene.</summary>
public sealed class BooleanEvent : Signal<bool>
{
    public void Invoke(bool value) => Raise(value);
}
