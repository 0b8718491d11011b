namespace Tessary.Caldrin;

/// <summary>A widget that shows a counting number in its own way. It is given every value on the way.</summary>
public interface ICustomChangeable
{
    float ChangeableValue { get; set; }
}
