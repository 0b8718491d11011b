namespace Tessary.Caldrin;

/// <summary>
/// Drains the colour from what the camera on its node has drawn: everywhere, or outside a circle in the middle.
/// </summary>
public sealed class ScreenGrayEffect : Component
{
    private const string Blend = "_Blend";

    // The middle of the screen, which a window of another shape moves.
    private const string Middle = "_Middle";

    private static readonly Shader Grayscale = Graying("Hidden/Grayscale", where: "1.0");

    private static readonly Shader CircleGrayscale = Graying(
        "Hidden/CircleGrayscale",
        where: $"smoothstep(380.0, 520.0, distance(position, {Middle}.xy))");

    /// <summary>From 0, which changes nothing, to 1.</summary>
    public float blend;

    private Material? material;
    private Material? circleMaterial;
    private Material? currentMaterial;

    /// <summary>Nothing happens before this.</summary>
    public void Init()
    {
        (material, circleMaterial) = (new Material(Grayscale), new Material(CircleGrayscale));
        ResumeColor();
    }

    public void ChangeToGray()
    {
        currentMaterial = material;
        Enabled |= material is not null;
    }

    public void ResumeColor() => currentMaterial = circleMaterial;

    protected override void OnLateFrame()
    {
        currentMaterial?.Set(Blend, blend);
        currentMaterial?.Set(Middle, new Vector4(Screen.Size / 2, 0, 0));
        Node.Get<Camera>()?.PostPass = blend == 0 ? null : currentMaterial;
    }

    protected override void OnDisabled() => Node.Get<Camera>()?.PostPass = null;

    private static Shader Graying(string name, string where) => new(name, $$"""
        uniform shader content;
        uniform float4 {{Blend}};
        uniform float4 {{Middle}};

        half4 main(float2 position) {
            half4 color = content.eval(position);
            half gray = dot(color.rgb, half3(0.299, 0.587, 0.114));
            return half4(mix(color.rgb, half3(gray), half({{Blend}}.x * {{where}})), color.a);
        }
        """);
}
