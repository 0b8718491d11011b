/*
 * Enabling writes the whole bend into the global material values, each frame then passes on only
 * what changed, and disabling zeroes them.
 */
namespace Tessary.Caldrin;

/// <summary>Bends the world for as long as it is enabled, and steers the bend through an animator.</summary>
public sealed class RenderController : Component
{
    public BendController bendController = null!;
    public Animator? bendAnimator;

    public enum BendDirection
    {
        Down,
        Up,
        Left,
        Right,
        Center,
    }

    public static RenderController? Instance => SceneInstance<RenderController>.FindOrLog();

    public void SetEnable(bool enable)
    {
        // EnableBend has to write every value: DisableBend zeroes the globals but not what
        // UpdateShader remembers, so an unchanged bend would stay flat.
        if (enable)
            bendController.EnableBend();
        else
            bendController.DisableBend();
    }

    /// <summary>
    /// Left sends -1 and Right 1; the others send 0.
    /// </summary>
    public void SetBendDirection(BendDirection direction) => bendAnimator?.SetInteger("Horizontal", direction switch
    {
        BendDirection.Left => -1,
        BendDirection.Right => 1,
        _ => 0,
    });

    protected override void OnEnabled() => SetEnable(true);

    protected override void OnFrame() => bendController.UpdateShader();

    protected override void OnDisabled() => SetEnable(false);
}
