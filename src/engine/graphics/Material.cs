using SkiaSharp;

namespace Caldrin.Engine;

/// <summary>
/// A program in SkSL: <c>half4 main(float2 position)</c>, which reads what it recolours from <c>uniform shader content</c>.
/// Positions are those of the node being drawn.
/// Its other uniforms, all <c>float4</c>, are the values of a <see cref="Material"/>.
/// </summary>
public sealed class Shader(string name, string source)
{
    internal SKRuntimeEffect Effect => field ??=
        SKRuntimeEffect.CreateShader(source, out var errors) ?? throw new InvalidOperationException($"Shader {name}: {errors}");
}

/// <summary>A shader with its values. A value that the material lacks is taken from the global ones.</summary>
public sealed class Material(Shader? shader = null)
{
    private static readonly PerGame<Dictionary<string, Vector4>> Globals = new(() => []);

    private readonly Dictionary<string, Vector4> values = [];

    public Shader? Shader => shader;

    /// <summary>Multiplies the colour of whatever is drawn.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>What a mesh is covered with.</summary>
    public Texture? Texture { get; set; }

    /// <summary>A grey picture that gives <see cref="Texture"/> its opacity: white shows it and black hides it.</summary>
    public Texture? AlphaTexture { get; set; }

    /// <summary>Moves each vertex of a mesh, in world space.</summary>
    public Func<Vector3, Vector3>? Displace { get; set; }

    public static void SetGlobal(string name, float value) => SetGlobal(name, new Vector4(value, 0, 0, 0));

    public static void SetGlobal(string name, Vector4 value) => Globals.Value[name] = value;

    public static Vector4 GetGlobal(string name) => Globals.Value.GetValueOrDefault(name);

    public void Set(string name, float value) => Set(name, new Vector4(value, 0, 0, 0));

    public void Set(string name, Vector4 value) => values[name] = value;

    public Vector4 Get(string name) => values.TryGetValue(name, out var value) ? value : GetGlobal(name);

    /// <summary>A copy with other textures, for one renderer among those that share this material.</summary>
    public Material WithTextures(Texture? texture, Texture? alphaTexture = null)
    {
        var copy = new Material(shader) { Color = Color, Displace = Displace, Texture = texture, AlphaTexture = alphaTexture };
        foreach (var (name, value) in values)
            copy.Set(name, value);
        return copy;
    }

    internal SKShader Apply(SKShader content)
    {
        var effect = shader!.Effect;
        using var children = new SKRuntimeEffectChildren(effect) { ["content"] = content };
        using var uniforms = new SKRuntimeEffectUniforms(effect);
        foreach (var name in effect.Uniforms)
        {
            var value = Get(name);
            uniforms[name] = new[] { value.X, value.Y, value.Z, value.W };
        }

        return effect.ToShader(uniforms, children);
    }
}
