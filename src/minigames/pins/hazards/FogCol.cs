namespace Tessary.Caldrin;

/// <summary>A cloud that drifts where the pins send it. Its parent must stand at the world's origin.</summary>
public sealed class FogCol : Component
{
    /// <summary>
    /// The share of its rise after which a rising cloud has faded away: it leaves through the roof, and so never drifts over
    /// what lies at the top of the screen.
    /// </summary>
    private const float GoneAfter = 0.45f;

    /// <summary>If this pin is open when the cloud arrives somewhere, it rises further, once.</summary>
    public BlockCellCtr? bc;

    public float moveSpeed = 6;
    public float upHight = 6;

    private Vector2? tarPos;
    private (float From, IColored? Look, float Alpha)? rising;

    public void SetTarPos(Vector3 target) => tarPos = target.XY();

    public void SetUpMove()
    {
        var look = Node.GetInChildren<IColored>();
        rising = (Node.Position.Y, look, look?.Color.A ?? 1);
        SetTarPos(Node.Position + (Vector3.UnitY * upHight));
    }

    protected override void OnFrame()
    {
        Fade();
        if (tarPos is not { } target || !Node.SlideTowards(target, moveSpeed))
            return;
        tarPos = null;
        if (bc is null || !bc.IsSwithOpen())
            return;
        bc = null;
        SetUpMove();
    }

    private void Fade()
    {
        if (rising is not ({ } from, { } look, var alpha) || upHight <= 0)
            return;
        var risen = Math.Clamp((Node.Position.Y - from) / (upHight * GoneAfter), 0, 1);
        look.Color = look.Color.WithAlpha(alpha * (1 - risen));
    }
}
