namespace Caldrin.Engine;

/// <summary>
/// Draws the nodes of some layers, looking along its node's z axis. Cameras draw over each other by rising depth.
/// </summary>
public sealed class Camera : Component
{
    private static readonly PerGame<List<Camera>> Running = new(() => []);

    /// <summary>The running camera that is marked <see cref="IsMain"/>.</summary>
    public static Camera? Main => Running.Value.Find(static camera => camera.IsMain);

    public bool IsMain { get; set; }

    public bool IsOrthographic { get; set; } = true;

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float OrthographicSize { get; set; } = Screen.Height / Screen.PixelsPerUnit / 2;

    /// <summary>The vertical angle of a perspective view, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public float Depth { get; set; }

    /// <summary>The <see cref="Layers"/> that it draws.</summary>
    public int CullingMask { get; set; } = Layers.Everything;

    /// <summary>Covers what earlier cameras drew. Without it they show through.</summary>
    public Color? Background { get; set; }

    /// <summary>Drawn to in place of the screen.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>Redraws everything drawn so far, once this camera is done. The shader's positions are screen pixels.</summary>
    public Material? PostPass { get; set; }

    public Vector2 PixelSize => Target is null ? Screen.Size : new Vector2(Target.Width, Target.Height);

    public float Aspect => PixelSize.X / PixelSize.Y;

    internal static List<Camera> All => Running.Value;

    /// <summary>Screen pixels for one world unit, at distance 1 for a perspective view.</summary>
    private float Zoom =>
        PixelSize.Y / 2 / (IsOrthographic ? OrthographicSize : MathF.Tan(float.DegreesToRadians(FieldOfView / 2)));

    /// <summary>The camera through which the player sees a node: the last to draw its layer to the screen.</summary>
    public static Camera? Showing(Node node)
    {
        Camera? front = null;
        foreach (var camera in All)
        {
            if (camera.Target is null && Layers.Contains(camera.CullingMask, node.Layer) && !(front?.Depth > camera.Depth))
                front = camera;
        }

        return front;
    }

    /// <summary>The result's z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreen(Vector3 world)
    {
        var seen = Node.DirectionToLocal(world - Node.Position);
        var zoom = IsOrthographic ? Zoom : Zoom / MathF.Max(seen.Z, 1e-3f);
        return ((seen.XY() * zoom) + (PixelSize / 2)).WithZ(seen.Z);
    }

    /// <summary>The point's z is the distance in front of the camera.</summary>
    public Vector3 ScreenToWorld(Vector3 screen)
    {
        var offset = (screen.XY() - (PixelSize / 2)) / Zoom * (IsOrthographic ? 1 : screen.Z);
        return Node.Position + Node.DirectionToWorld(offset.WithZ(screen.Z));
    }

    public Vector2 ScreenToWorld(Vector2 screen) => ScreenToWorld(screen.WithZ(0)).XY();

    /// <summary>The viewport runs from 0 to 1 across the picture.</summary>
    public Vector3 WorldToViewport(Vector3 world) => WorldToScreen(world) / PixelSize.WithZ(1);

    public Ray ScreenToRay(Vector2 screen)
    {
        var origin = ScreenToWorld(screen.WithZ(0));
        return new Ray(origin, (ScreenToWorld(screen.WithZ(1)) - origin).Unit());
    }

    protected override void OnEnabled() => Running.Value.Add(this);

    protected override void OnDisabled() => Running.Value.Remove(this);
}

public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + (Direction * distance);
}
