namespace Caldrin.Engine;

/// <summary>Whatever has one colour that animations and effects may change.</summary>
public interface IColored
{
    Color Color { get; set; }
}
