/*
 * Draws triangle meshes on the painter's canvas in two ways. DrawMesh drops z and keeps the
 * vertices it makes in the mesh's Prepared, so that a repeated draw only places and paints them.
 * DrawProjected carries the points through the world and the camera, then sorts, lights and builds
 * the faces anew in each call. Both end in DrawVertices, which needs the canvas placed beforehand,
 * since Note reads that placement, and which borrows the imagePaint that pictures are drawn with.
 */
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Caldrin.Engine;

// The drawing library knows only flat triangles, so depth is projected away here.
public sealed partial class Painter
{
    /// <summary>
    /// Compared with &gt; before an entry is added, so a ninth still goes in; the next one calls
    /// MarkChanged first.
    /// </summary>
    private const int MostPreparedMeshes = 8;
    private const float DarkestShade = 0.55f;

    private static readonly SKColorFilter GreyAsAlpha = SKColorFilter.CreateLumaColor();
    private static readonly Vector3 TowardsLight = Vector3.Normalize(new Vector3(-0.4f, 0.8f, -0.5f));

    /// <summary>Draws a mesh flat, ignoring its z. A material's shader sees the texture's coordinates as positions.</summary>
    public void DrawMesh(Mesh mesh, Texture? texture, Color color, Material? material = null, int subMesh = 0)
    {
        color = Shade(color, material);
        if (DrawsOnlyScenery || mesh.SubMeshes[subMesh].Count == 0 || color.A <= 0)
            return;
        // The shaded colour is baked into the vertices and so is part of the key: a mesh that
        // fades needs another entry for each opacity.
        if (!mesh.Prepared.TryGetValue((subMesh, color), out var vertices))
            vertices = PrepareFlat(mesh, subMesh, color);
        Place();
        DrawVertices(vertices, texture, material, BoundsOf(mesh.Vertices), isFresh: false);
    }

    /// <summary>
    /// On its own, so that the drawing of a mesh already prepared, as every frame of a still bar, makes no object for the
    /// values that this one's lambda takes along.
    /// </summary>
    private static SKVertices PrepareFlat(Mesh mesh, int subMesh, Color color)
    {
        if (mesh.Prepared.Count > MostPreparedMeshes)
            mesh.MarkChanged();
        var corners = mesh.SubMeshes[subMesh].Select(index => new Corner(index, mesh.Vertices[index].XY(), color));
        return mesh.Prepared[(subMesh, color)] = Prepare(mesh, [.. corners]);
    }

    /// <summary>
    /// Needs a camera, so it cannot serve the overlay, and indices in whole threes.
    /// </summary>
    internal void DrawProjected(Mesh mesh, int subMesh, Matrix4x4 toWorld, Material? material)
    {
        if (DrawsOnlyScenery)
            return;
        var camera = Camera!;
        var world = mesh.Vertices.ConvertAll(vertex => Vector3.Transform(vertex, toWorld));
        if (material?.Displace is { } displace)
            world = world.ConvertAll(point => displace(point));
        var seen = world.ConvertAll(camera.WorldToScreen);

        var color = Shade(Color.White, material);
        var faces = mesh.SubMeshes[subMesh].Chunk(3);
        // With no depth buffer, far faces must go first: depths 4, 5, 6 sum to 15 and are drawn
        // before 2, 3, 4 with 9. An orthographic camera keeps all faces in the mesh's order.
        if (!camera.IsOrthographic)
            faces = faces.Where(IsVisible).OrderByDescending(face => face.Sum(index => seen[index].Z));
        Corner[] corners = [.. faces.SelectMany(face => face.Select(index => new Corner(index, seen[index].XY(), Lit(face))))];
        if (corners.Length == 0)
            return;

        using var vertices = Prepare(mesh, corners);
        // The corners are already in screen units, so Transform must not be applied again.
        canvas.SetMatrix(screenToPixels.ToSkia());
        DrawVertices(vertices, material?.Texture, material, BoundsOf(seen), isFresh: true);

        // Corners (0,0), (0,1), (1,0) give a z of -1 and are kept; the opposite winding is
        // dropped.
        bool IsVisible(int[] face) => face.All(index => seen[index].Z > 0) && NormalOf(seen, face).Z < 0;

        Color Lit(int[] face)
        {
            // The dot product runs from -1 to 1, so a face turned away gets 0.55, one side-on
            // 0.775 and one facing the light 1.
            var light = camera.IsOrthographic
                ? 1
                : Maths.Lerp(DarkestShade, 1, (Vector3.Dot(NormalOf(world, face), TowardsLight) + 1) / 2);
            return color * new Color(light, light, light);
        }
    }

    private static Vector3 NormalOf(List<Vector3> points, int[] face) =>
        Vector3.Cross(points[face[1]] - points[face[0]], points[face[2]] - points[face[0]]).Unit();

    /// <summary>
    /// Faces share no corners, so each can have its own tint. A missing uv becomes zero, but
    /// colours, if there are any, must reach every index used.
    /// </summary>
    private static SKVertices Prepare(Mesh mesh, Corner[] corners) => SKVertices.CreateCopy(
        SKVertexMode.Triangles,
        Array.ConvertAll(corners, corner => corner.Position.ToSkia()),
        Array.ConvertAll(corners, corner => mesh.Uvs.ElementAtOrDefault(corner.Index).ToSkia()),
        Array.ConvertAll(
            corners,
            corner => (corner.Tint * (mesh.Colors.Count > 0 ? mesh.Colors[corner.Index] : Color.White)).ToSkia()));

    private static SKRect BoundsOf(List<Vector3> points)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var point in points)
            (min, max) = (Vector2.Min(min, point.XY()), Vector2.Max(max, point.XY()));
        // Without points, min and max would still be the inverted extremes.
        return points.Count == 0 ? SKRect.Empty : new SKRect(min.X, min.Y, max.X, max.Y);
    }

    private void DrawVertices(SKVertices vertices, Texture? texture, Material? material, SKRect bounds, bool isFresh)
    {
        var image = texture?.ImageAt(float.Hypot(screenToPixels.M11, screenToPixels.M12));
        if (material is null or { Shader: null, AlphaTexture: null })
        {
            // As a bar or a sliced panel is drawn every frame.
            Tint(Color.White);
            // The vertices do not tell which image they show, so its identity is the hash.
            Note(bounds, vertices, RuntimeHelpers.GetHashCode(image), isFresh);
            var tiling = texture?.Repeats == true ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp;
            using var shading = image is null
                ? default
                : NativeDrawing.Shade(imagePaint, image, tiling, tiling, Smooth, PixelsToUv(image, Matrix3x2.Identity));
            canvas.DrawVertices(vertices, SKBlendMode.Modulate, imagePaint);
            return;
        }

        using var colors = MeshShaderOf(texture);
        using var greys = MeshShaderOf(material?.AlphaTexture);
        using var opacity = greys?.WithColorFilter(GreyAsAlpha);
        // DstIn keeps the colours only as far as the grey, turned into alpha, is opaque; without a
        // colour texture the alpha texture has no effect.
        using var cutOut = colors is null || opacity is null ? null : SKShader.CreateCompose(colors, opacity, SKBlendMode.DstIn);
        var content = cutOut ?? colors;
        using var shader = content is null || material?.Shader is null ? null : material.Apply(content);
        Tint(Color.White);
        imagePaint.Shader = shader ?? content;
        Note(bounds, vertices, RuntimeHelpers.GetHashCode(image), isFresh || shader is not null || opacity is not null);
        canvas.DrawVertices(vertices, SKBlendMode.Modulate, imagePaint);
        // The paint outlives this call, while the shaders are disposed at its end.
        imagePaint.Shader = null;
    }

    private SKShader? MeshShaderOf(Texture? texture) =>
        texture?.ImageAt(float.Hypot(screenToPixels.M11, screenToPixels.M12)) is { } image
        ? ShaderOf(image, texture.Repeats, Matrix3x2.Identity)
        : null;

    private readonly record struct Corner(int Index, Vector2 Position, Color Tint);
}
