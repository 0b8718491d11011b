namespace Tessary.Caldrin;

/// <summary>Marks a picture that is meant to be cut.</summary>
public sealed class CutImgMesh : Component;
