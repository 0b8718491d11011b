namespace Tessary.Caldrin;

/// <summary>A cloud that drifts where the pins send it. Its parent must stand at the world's origin.</summary>
public sealed class FogCol : Component
{
    /// <summary>If this pin is open when the cloud arrives somewhere, it rises further, once.</summary>
    public BlockCellCtr? bc;

    public float moveSpeed = 6;
    public float upHight = 6;

    private Vector2? tarPos;

    public void SetTarPos(Vector3 target) => tarPos = target.XY();

    public void SetUpMove() => SetTarPos(Node.Position + (Vector3.UnitY * upHight));

    protected override void OnFrame()
    {
        if (tarPos is not { } target || !Node.SlideTowards(target, moveSpeed))
            return;
        tarPos = null;
        if (bc is null || !bc.IsSwithOpen())
            return;
        bc = null;
        SetUpMove();
    }
}
