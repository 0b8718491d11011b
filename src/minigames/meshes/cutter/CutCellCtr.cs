namespace Tessary.Caldrin;

/// <summary>Marks a part that <see cref="MeshCut"/> has cut off.</summary>
public sealed class CutCellCtr : Component;
