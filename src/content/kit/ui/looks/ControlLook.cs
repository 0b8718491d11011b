namespace Caldrin.Content;

/// <summary>Shows the state of the control on its node as one number that eases, also while the game is paused.</summary>
public abstract class ControlLook : Component
{
    private const float EasePerFrame = 0.45f;
    private const float CloseEnough = 0.01f;

    private float? shown;

    protected Control Control => field ??= Node.Require<Control>();

    /// <summary>What the control's state asks for now.</summary>
    protected abstract float Wanted { get; }

    protected abstract void Show(float amount);

    protected override void OnEnabled() => shown = null;

    protected override void OnLateFrame()
    {
        var wanted = Wanted;
        if (shown == wanted)
            return;
        shown = shown is { } last && MathF.Abs(wanted - last) > CloseEnough ? float.Lerp(last, wanted, EasePerFrame) : wanted;
        Show(shown.Value);
    }
}
