/*
 * Finds the colour-wrapped quad tags in the label's text, reads from the label's mesh where their
 * squares lie, and shows the named sprites there as child images. ModifyMesh only measures,
 * filling tagList and setting dirtyFlag; the next OnFrame then replaces the shown images. OnStart
 * has to find the label first, and marks its mesh stale so that a measurement follows.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tessary.Caldrin;

/// <summary>Lays pictures over the blank squares that <c>quad</c> tags leave in the label on its node.</summary>
public sealed partial class EmojiEffect : Component, IMeshModifier
{
    private const string OpeningTag = "<color=\"#00000000\">";
    private const int VerticesPerCharacter = 4;

    public SpriteAtlas spriteTable = null!;

    /// <summary>Added to every picture's offset, for a label whose pivot is not in its middle.</summary>
    public Vector2 pivotOffset;
    public bool useFontColor;
    public bool enableDebug;

    private readonly List<TagItem> tagList = [];
    /// <summary>
    /// An image is either here or inactive in its pool, so OnDestroyed has to go through both.
    /// </summary>
    private readonly List<Image> shown = [];
    private readonly Dictionary<string, Queue<Image>> imagePool = [];
    private Label? target;
    private int refFontSize;
    private float scale = 1;
    private bool dirtyFlag;

    /// <summary>
    /// All attributes but the name are optional, yet they must keep this order; a tag written
    /// otherwise gets no picture. The size is matched but not read, since the mesh gives the
    /// square.
    /// </summary>
    [GeneratedRegex("""<color="\#00000000"><quad\sname=(?<name>[\w-]+)(\ssize=(?<size>[+-\.\d]+))?"""
        + @"(\soffsetx=(?<offsetx>[+-\.\d]+))?(\soffsety=(?<offsety>[+-\.\d]+))?(\sscale=(?<scale>[+-\.\d]+))?\s/></color>")]
    private static partial Regex Placeholder { get; }

    public void ModifyMesh(Mesh mesh)
    {
        if (target is null)
            return;
        Trace("ModifyMesh");
        tagList.Clear();
        foreach (Match match in Placeholder.Matches(target.Text))
        {
            // Relies on four vertices for every character of the text, markup included. A match at
            // index 5 gives (5 + 19) * 4 = 96, the first corner of the quad tag's opening
            // character; 98 is the opposite one.
            var first = (match.Index + OpeningTag.Length) * VerticesPerCharacter;
            if (first >= mesh.Vertices.Count)
                continue;

            // A square that was cut off has no size.
            var square = Rect.FromCorners(mesh.Vertices[first].XY(), mesh.Vertices[first + 2].XY());
            var offset = new Vector2(Number(match, "offsetx", 0), Number(match, "offsety", 0));
            if (square.Width > 0)
                tagList.Add(
                    new TagItem(match.Groups["name"].Value, square.Center, square.Size * Number(match, "scale", 1), offset));
        }

        // Offsets are meant for the font size found in OnStart: with 40 there and 30 now, an
        // offset of 8 becomes 6. Sizes come from the mesh and need no scaling.
        scale = (float)target.Lines.FontSize / refFontSize;
        dirtyFlag = true;
    }

    protected override void OnStart()
    {
        Trace("Init");
        target = Node.Get<Label>();
        if (target is null)
        {
            Log.Error("Target graphic is not Text", this);
            return;
        }

        refFontSize = target.FontSize;
        target.MarkMeshStale();
    }

    protected override void OnFrame()
    {
        if (!dirtyFlag || target is null)
            return;
        dirtyFlag = false;
        Trace("Update");
        // Must come before the taking, so that the images just shown are reused instead of new
        // ones being made for each mesh.
        ReleaseImages();
        foreach (var tag in tagList)
        {
            if (TakeImage(tag.SpriteName) is not { } image)
                continue;
            image.Rect.AnchoredPosition = tag.Position + ((tag.Offset + pivotOffset) * scale);
            image.Rect.SizeDelta = tag.Size;
            // White keeps the sprite's own colours, while the label's alpha still fades it.
            image.Color = useFontColor ? target.Color : Color.White.WithAlpha(target.Color.A);
            shown.Add(image);
        }
    }

    protected override void OnDestroyed()
    {
        Trace("UnInit");
        foreach (var image in shown.Concat(imagePool.Values.SelectMany(pool => pool)))
            image.Node.Destroy();
    }

    /// <summary>The pattern lets through what is no number, such as "1.2.3".</summary>
    private static float Number(Match match, string group, float fallback) =>
        float.TryParse(match.Groups[group].ValueSpan, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : fallback;

    private Image? TakeImage(string spriteName)
    {
        if (spriteTable.Find(spriteName) is not { } sprite)
        {
            Log.Error("Invalid sprite name " + spriteName, this);
            return null;
        }

        if (PoolOf(sprite).TryDequeue(out var image))
        {
            image.Node.SetActive(true);
            return image;
        }

        image = new Image { Sprite = sprite, TakesPointer = false, KeepsAspect = true };
        Node.AddChild(new Node($"Emoji_{sprite.Name}", image) { Layer = Node.Layer });
        return image;
    }

    private void ReleaseImages()
    {
        foreach (var image in shown)
        {
            PoolOf(image.Sprite!).Enqueue(image);
            image.Node.SetActive(false);
        }

        shown.Clear();
    }

    /// <summary>
    /// Taking and releasing both use the sprite's own name as key, so a shown image must keep its
    /// sprite.
    /// </summary>
    private Queue<Image> PoolOf(Sprite sprite) =>
        imagePool.TryGetValue(sprite.Name, out var pool) ? pool : imagePool[sprite.Name] = [];

    private void Trace(string step)
    {
        if (enableDebug)
            Log.Info(step, this);
    }

    private readonly record struct TagItem(string SpriteName, Vector2 Position, Vector2 Size, Vector2 Offset);
}
