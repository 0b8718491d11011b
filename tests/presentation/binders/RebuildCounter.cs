namespace Caldrin.Presentation.Tests;

/// <summary>Counts how often its node is laid out.</summary>
internal sealed class RebuildCounter : Component, ISelfSizing
{
    public int Rebuilds { get; private set; }

    public void Fit(Axis axis) => Rebuilds += axis == Axis.Y ? 1 : 0;
}
