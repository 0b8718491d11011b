/*
 * Shrinks a transparent circle in a mask down to a widget, waits, then grows it back.
 * DoFocusEffect turns the widget's position into the mask's space and starts Focus, which runs
 * Resize once in each direction while the mask is active. Resize sends the circle out through
 * Publish as a global shader value, so focusMask must draw with a material that reads it.
 */
using System.Collections;

namespace Tessary.Caldrin;

/// <summary>Closes a round hole in a mask onto a widget, holds it there and opens it again.</summary>
public sealed class SceneChangeEffectController : Component
{
    /// <summary>The global value (x, y, 1, radius), in the mask's own space.</summary>
    public const string CircleMask = "_CircleMask";

    /// <summary>
    /// Alpha is zero inside the radius and whole outside, across an edge three units wide: with
    /// radius 100, a point at distance 100 keeps half the content and one at 101.5 all of it.
    /// </summary>
    private static readonly Shader MaskShader = new("CircleMask", $$"""
        uniform shader content;
        uniform float4 {{CircleMask}};

        half4 main(float2 position) {
            float outside = distance(position, {{CircleMask}}.xy) - {{CircleMask}}.w;
            return content.eval(position) * half(smoothstep(-1.5, 1.5, outside));
        }
        """);

    /// <summary>Covers the screen with a graphic of <see cref="CreateMaskMaterial"/>.</summary>
    public Node focusMask = null!;
    public float fadeDuration;
    public float holdDuration;

    /// <summary>The radius when closed.</summary>
    public float circeSize;
    public float maxCircleSize;
    public Curve curve = Curve.EaseInOut(0, 0, 1, 1);

    public static SceneChangeEffectController? Instance => SceneInstance<SceneChangeEffectController>.Registered;

    public static Material CreateMaskMaterial() => new(MaskShader);

    /// <summary>
    /// The position is read once, so the circle does not follow a widget that moves during the
    /// effect.
    /// </summary>
    public void DoFocusEffect(UiRect target) => StartRoutine(Focus(focusMask.PointToLocal(target.Node.Position).XY()));

    protected override void OnStart() => SceneInstance<SceneChangeEffectController>.Register(this);

    private IEnumerator Focus(Vector2 position)
    {
        focusMask.SetActive(true);
        yield return Resize(position, maxCircleSize, circeSize);
        if (!MathUtility.Approximately(holdDuration, 0))
            yield return Wait.Seconds(holdDuration);
        yield return Resize(position, circeSize, maxCircleSize);
        focusMask.SetActive(false);
    }

    private IEnumerator Resize(Vector2 position, float from, float to)
    {
        for (var time = Time.Delta; time <= fadeDuration; time += Time.Delta)
        {
            Publish(position, Maths.Lerp(from, to, curve.Evaluate(MathUtility.Share(time, fadeDuration))));
            yield return null;
        }

        // The loop stops when time passes fadeDuration, usually short of the end, so the exact
        // radius is set here. A fade shorter than one frame gets only this step.
        Publish(position, to);
    }

    private static void Publish(Vector2 position, float radius) =>
        Material.SetGlobal(CircleMask, new Vector4(position, 1, radius));
}
