namespace Caldrin.Engine;

/// <summary>Changes the mesh of the graphic on its node each time that is built.</summary>
public interface IMeshModifier
{
    void ModifyMesh(Mesh mesh);
}

/// <summary>
/// Something that a canvas draws in a rectangle. It either draws directly, or, when it has a mesh of its own making or a
/// <see cref="IMeshModifier"/> beside it, through a mesh that is built again only after a change.
/// </summary>
public abstract class Graphic : UiComponent, IColored, IRectListener
{
    private Mesh? mesh;
    private bool meshIsStale;

    public Color Color
    {
        get;
        set => Change(ref field, value);
    } = Color.White;

    public Material? Material { get; set; }

    /// <summary>Whether the pointer can hit it.</summary>
    public bool TakesPointer { get; set; } = true;

    /// <summary>The mesh as last built; null for a graphic that draws directly.</summary>
    public Mesh? BuiltMesh => mesh;

    /// <summary>What the mesh is covered with.</summary>
    protected virtual Texture? MeshTexture => null;

    protected virtual bool NeedsMesh => Node.Get<IMeshModifier>() is not null;

    public virtual void OnRectChanged() => MarkMeshStale();

    public void MarkMeshStale()
    {
        if (meshIsStale || !IsRunning)
            return;
        meshIsStale = true;
        Layout.AfterRebuild(this);
    }

    internal virtual void Paint(Painter painter)
    {
        if (mesh is null)
            Draw(painter);
        else
            painter.DrawMesh(mesh, MeshTexture, Color.White, Material);
    }

    internal void RebuildMesh()
    {
        meshIsStale = false;
        if (!IsRunning || !NeedsMesh)
        {
            mesh = null;
            return;
        }

        mesh ??= new Mesh();
        mesh.Clear();
        FillMesh(mesh);
        Node.Send<IMeshModifier, Mesh>(static (modifier, built) => modifier.ModifyMesh(built), mesh);
    }

    protected override void OnEnabled() => MarkResized();

    protected override void OnDisabled() => Layout.MarkForRebuild(Node);

    protected virtual void Draw(Painter painter) => painter.Fill(Rect.Area, Color, Material);

    protected virtual void FillMesh(Mesh target) => target.AddQuad(Rect.Area, Engine.Rect.Unit, Color);

    /// <summary>For a setter; <paramref name="resizes"/> when the value bears on the size that the graphic prefers.</summary>
    protected void Change<T>(ref T current, T value, bool resizes = false)
    {
        if (EqualityComparer<T>.Default.Equals(current, value))
            return;
        current = value;
        if (resizes && IsRunning)
            MarkResized();
        else
            MarkMeshStale();
    }

    private void MarkResized()
    {
        MarkMeshStale();
        Layout.MarkForRebuild(Node);
    }
}

/// <summary>An invisible rectangle that the pointer can hit.</summary>
public sealed class HitArea : Graphic
{
    protected override void Draw(Painter painter) { }
}
