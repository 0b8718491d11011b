namespace Tessary.Caldrin;

/// <summary>One background picture, repeated side by side.</summary>
public sealed class BackgroundMeshConfig
{
    public Texture? texture;

    /// <summary>A second picture, to the right of the first or above it.</summary>
    public Texture? subTexture;

    public bool subIsHorizontal = true;

    /// <summary>The picture's size in pixels.</summary>
    public Vector2 originSize;

    public int sortOrder = -6;
    public Color color = Color.White;

    /// <summary>The node that gets the mesh.</summary>
    public Node? transform;

    /// <summary>The scale of each tile.</summary>
    public double rate = 1;

    public int count = 1;

    /// <summary>From one tile to the next, in pixels.</summary>
    public float distance;
}

/// <summary>Replaces the sprites of background nodes by tiled meshes when the scene starts.</summary>
public sealed class BackgroundMeshRendererEx : Component
{
    public Material? defaultMaterial;
    public List<BackgroundMeshConfig> backgroundMeshConfigs = [];

    public void Generate()
    {
        foreach (var config in backgroundMeshConfigs)
        {
            if (config.texture is null || !config.transform.Exists())
                continue;
            var hasSecond = config.subTexture is not null;
            var mesh = GenerateSpriteMesh(
                config.originSize,
                config.color,
                config.rate,
                config.count,
                config.distance,
                verticalRepeat: 1,
                vDis: 0,
                hasSecond,
                config.subIsHorizontal);
            DoRenderer(config.texture, config.transform, mesh, config.sortOrder, config.subTexture);
        }
    }

    public Mesh GenerateSpriteMesh(
        Vector2 originSize,
        Color color,
        double rate,
        int horizontalRepeat,
        float hDis,
        int verticalRepeat,
        float vDis,
        bool subMesh,
        bool subHorizontal)
    {
        var tiles = GeneratedMeshes.Tiles(originSize, color, rate, new(horizontalRepeat, hDis), new(verticalRepeat, vDis));
        return subMesh ? GeneratedMeshes.Paired(tiles, subHorizontal) : tiles;
    }

    /// <summary>A sprite on the node gives way to the mesh, and hands its material on.</summary>
    public void DoRenderer(Texture texture, Node transform, Mesh mesh, int sortOrder, Texture? subTexture)
    {
        var sprite = transform.Get<SpriteRenderer>();
        sprite?.DestroyNow();
        var renderer = GeneratedMeshes.Show(
            transform, mesh, sprite?.Material ?? defaultMaterial, sortOrder, subTexture is null ? 1 : 2);
        UpdateMainTexture(renderer, 0, texture);
        if (subTexture is not null)
            UpdateMainTexture(renderer, 1, subTexture);
    }

    public void UpdateMainTexture(MeshRenderer renderer, int materialIndex, Texture texture) =>
        GeneratedMeshes.SetTextures(renderer, materialIndex, texture);

    protected override void OnCreated() => Generate();
}
