/*
 * Turns two lists of settings into meshes and puts each on its content node. Generate handles the
 * tiled pictures first and then the dotted strips; both go through DoRenderer, which skips an
 * entry that lacks a node, texture or material. Whether a picture has a subTexture decides both
 * its number of sub-meshes and its number of material slots, so the two must keep using the same
 * test.
 */
namespace Tessary.Caldrin;

/// <summary>Builds tiled pictures, and textured strips through marker dots, when the scene starts.</summary>
public sealed class CustomMeshRendererEx : Component
{
    public List<TextureMeshConfig> textureMeshConfigs = [];
    public List<CustomMeshRendererConfig> customMeshRendererConfigs = [];

    /// <summary>
    /// Once the dots are destroyed, a later call has nothing to build the strips from; pass false
    /// to keep them for another run.
    /// </summary>
    public void Generate(bool destroyDot)
    {
        foreach (var tiled in textureMeshConfigs)
        {
            var mesh = GenerateTextureMesh(tiled);
            DoRenderer(
                mesh, tiled.content, tiled.texture, tiled.alphaTexture, tiled.material, tiled.sortingOrder, tiled.subTexture);
        }

        foreach (var dotted in customMeshRendererConfigs)
        {
            var mesh = GenerateDotMesh(dotted, destroyDot);
            DoRenderer(mesh, dotted.content, dotted.texture, null, dotted.material, dotted.sortingOrder, null);
        }
    }

    public Mesh GenerateTextureMesh(TextureMeshConfig config)
    {
        // The distances run from centre to centre and are not scaled by rate: a picture 100 pixels
        // wide at rate 0.5, with hDistance 100, leaves gaps of 50 pixels.
        var mesh = GeneratedMeshes.Tiles(
            config.originSize,
            config.color,
            config.rate,
            across: new(config.hCount, config.hDistance),
            up: new(config.vCount, config.vDistance));
        if (config.subTexture is not null)
            mesh = GeneratedMeshes.Paired(mesh, config.subIsHorizontal);
        // Neither Tiles nor Paired works out normals, whereas Strip does so itself for the dotted
        // meshes.
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>Dots too few for a triangle give an empty mesh, and are left where they are.</summary>
    public Mesh GenerateDotMesh(CustomMeshRendererConfig config, bool destroyDot)
    {
        // The order in which the dots are returned is the order of the strip, so rearranging them
        // changes the triangles.
        var dots = config.content.OrNull()?.GetAllInChildren<CustomMeshDotConfigItem>() ?? [];
        var mesh = GeneratedMeshes.Strip(dots.ConvertAll(dot => (dot.dotPos, dot.dotUv, dot.dotColor)));
        // Strip adds no vertices for fewer than three dots, which is what this count detects. The
        // dot's whole node goes, with whatever else is on it.
        if (destroyDot && mesh.Vertices.Count > 0)
            dots.ForEach(dot => dot.Node.Destroy());
        return mesh;
    }

    public void DoRenderer(
        Mesh? mesh,
        Node? content,
        Texture? texture,
        Texture? alphaTexture,
        Material? material,
        int sortingOrder,
        Texture? subTexture)
    {
        if (mesh is null || !content.Exists() || texture is null || material is null)
            return;
        // Has to come before the textures, because it creates the material slots that they are
        // written into; slot 1 exists only with a subTexture.
        var renderer = GeneratedMeshes.Show(content, mesh, material, sortingOrder, subTexture is null ? 1 : 2);
        UpdateMainTexture(renderer, 0, texture, alphaTexture);
        if (subTexture is not null)
            UpdateMainTexture(renderer, 1, subTexture, alphaTexture);
    }

    public void UpdateMainTexture(MeshRenderer renderer, int materialIndex, Texture texture, Texture? alphaTexture) =>
        GeneratedMeshes.SetTextures(renderer, materialIndex, texture, alphaTexture);

    protected override void OnCreated() => Generate(destroyDot: true);
}
