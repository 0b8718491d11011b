namespace Tessary.Caldrin;

/// <summary>Runs the bend of another node's <see cref="RenderController"/> while it is enabled itself.</summary>
public sealed class DebugRenderController : Component
{
    public RenderController? controller;

    protected override void OnEnabled() => controller.OrNull()?.SetEnable(true);

    protected override void OnFrame() => controller.OrNull()?.bendController.UpdateShader();

    protected override void OnDisabled() => controller.OrNull()?.SetEnable(false);
}
