using Tessary.DataBinding;

namespace Tessary.Caldrin;

/// <summary>A colour setter whose path is optional, for a graphic that a scene event colours instead.</summary>
public sealed class CustomColorSetter : ColorSetter
{
    protected override bool IsPathOptional => true;
}
