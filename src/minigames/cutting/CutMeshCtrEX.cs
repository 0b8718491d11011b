namespace Tessary.Caldrin;

/// <summary>A debugging aid that lists the pieces under its node.</summary>
public sealed class CutMeshCtrEX : Component
{
    public void Method()
    {
        foreach (var child in Node.Children)
            Log.Debug(child.Name);
    }
}
