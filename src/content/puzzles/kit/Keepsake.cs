namespace Caldrin.Content;

/// <summary>
/// What the player made in a puzzle, kept for the film that follows the win, so that the outcome shows the very pieces that
/// were cut or the very shape that was drawn. Only the last puzzle's is kept, and only until the next one starts.
/// </summary>
public static class Keepsake
{
    private static readonly PerGame<Kept> Last = new(() => new());

    /// <summary>
    /// Forgets what was kept as the puzzle on <paramref name="root"/> starts, so that an outcome that it does not earn, as
    /// after a skip, shows nothing made in an earlier play.
    /// </summary>
    public static Node KeepsAfresh(this Node root) => root.With(new Forgetting());

    /// <summary>Keeps, once the puzzle on <paramref name="root"/> is won, the shape that the player drew there.</summary>
    public static Node KeepsTheDrawing(this Node root) => root.KeepsAfresh().OnOutcome(isWon =>
    {
        if (isWon && root.Children.FirstOrDefault(child => child.Get<StrokeCollider>() is not null) is { } shape)
            KeepDrawing(shape);
    });

    /// <summary>
    /// Keeps the pieces of the cut shape that lie under <paramref name="holder"/>, from left to right. A shape still whole, as
    /// after a skip, was not cut by the player, and leaves nothing kept.
    /// </summary>
    public static void KeepPieces(Node holder)
    {
        List<Piece> pieces =
        [
            .. holder.Children
                .Select(child => child.Get<Sliceable>())
                .OfType<Sliceable>()
                .Select(Piece.Of)
                .OrderBy(piece => piece.Middle.X),
        ];
        Last.Value.Pieces = pieces.Count > 1 ? pieces : [];
    }

    /// <summary>Keeps the lines that draw a stroke, in its own space, and the way it has turned as it fell.</summary>
    public static void KeepDrawing(Node stroke) => Last.Value.Drawing = new Drawing(
        [.. stroke.GetAll<LineRenderer>().Select(line => new Line(
            [.. line.Points], line.Width, line.Color, line.OutlineWidth, line.OutlineColor, line.Material))],
        stroke.Angle);

    /// <summary>
    /// Gives each holder, left to right, one of the kept pieces, and sets it out about <paramref name="around"/> as the shape
    /// was cut, a little apart. Without kept pieces, as after a skip, each holder shows <paramref name="stand"/>.
    /// </summary>
    public static void DressPieces(IReadOnlyList<Node> holders, Vector2 around, float scale, int order, Sprite? stand)
    {
        const float Apart = 1.15f;
        var pieces = Last.Value.Pieces;
        foreach (var (index, holder) in holders.Index())
        {
            Emptied(holder).LocalPosition2D = around;
            if (index >= pieces.Count)
            {
                holder.AddChild(new Node("Piece")).Add(new SpriteRenderer { Sprite = stand, SortingOrder = order });
                continue;
            }

            holder.LocalPosition2D += pieces[index].Middle * scale * Apart;
            pieces[index].Dress(holder, scale, order);
        }

        foreach (var holder in holders)
            holder.SetLayerOfTree(holder.Layer);
    }

    /// <summary>
    /// Gives the holder the kept drawing, with its middle on the holder and no wider or taller than it may be, or, for a
    /// shelter that <paramref name="stands"/>, with the middle of its foot there. Without one, as after a skip, it shows
    /// <paramref name="standIn"/>: a shape drawn with the puzzle's pen, so that the film still has something to land.
    /// </summary>
    public static void DressDrawing(Node holder, Vector2 largest, float scale, int order, Sketch standIn, bool stands = false)
    {
        var drawing = Last.Value.Drawing ?? Drawing.Of(standIn);
        var turn = Matrix3x2.CreateRotation(float.DegreesToRadians(drawing.Angle));
        var seen = Rect.Around(drawing.Lines.SelectMany(line => line.Points).Select(point => Vector2.Transform(point.XY(), turn)));
        var size = seen.Size;
        var fit = MathF.Min(scale, MathF.Min(largest.X / MathF.Max(size.X, 0.01f), largest.Y / MathF.Max(size.Y, 0.01f)));
        var picture = Emptied(holder).AddChild(new Node("Drawing") { LocalScale = new(fit, fit, 1), Angle = drawing.Angle });
        if (stands)
            picture.LocalPosition2D = -new Vector2(seen.Center.X, seen.Bottom) * fit;
        foreach (var line in drawing.Lines)
        {
            var copy = picture.AddChild(new Node("Line")).Add(new LineRenderer
            {
                InWorldSpace = false,
                Width = line.Width,
                Color = line.Color,
                OutlineWidth = line.OutlineWidth,
                OutlineColor = line.OutlineColor,
                Material = line.Material,
                SortingOrder = order,
            });
            copy.Points.AddRange(line.Points);
        }

        // The level's camera sees only its own layer.
        holder.SetLayerOfTree(holder.Layer);
    }

    private static Node Emptied(Node holder)
    {
        foreach (var child in holder.Children.ToList())
            child.DestroyNow();
        return holder;
    }

    /// <summary>A path of world points and the ink that a puzzle draws it in.</summary>
    public sealed record Sketch(Color Ink, params Vector2[] Path);

    private sealed class Forgetting : Component
    {
        protected override void OnStart() => (Last.Value.Pieces, Last.Value.Drawing) = ([], null);
    }

    private sealed class Kept
    {
        public List<Piece> Pieces { get; set; } = [];

        public Drawing? Drawing { get; set; }
    }

    private sealed record Line(Vector3[] Points, float Width, Color Color, float OutlineWidth, Color OutlineColor, Material? Material);

    private sealed record Drawing(Line[] Lines, float Angle)
    {
        /// <summary>As wide as the pen that the player draws with, and with its dark rim.</summary>
        private const float PenWidth = 0.2f, RimWidth = 0.05f;

        public static Drawing Of(Sketch sketch)
        {
            var middle = Rect.Around(sketch.Path).Center;
            Vector3[] points = [.. sketch.Path.Select(point => (point - middle).WithZ(0))];
            return new Drawing([new Line(points, PenWidth, sketch.Ink, RimWidth, Palette.Ink, null)], 0);
        }
    }

    /// <summary>A piece's outline around its own middle, and where each corner lies in the shape's picture.</summary>
    private sealed record Piece(Vector2 Middle, Vector2[] Outline, Vector2[] Uvs, Sprite? Sprite, Color Rim, float RimWidth)
    {
        public static Piece Of(Sliceable shape)
        {
            var picture = shape.sprite?.Bounds ?? Rect.Unit;
            var middle = Rect.Around(shape.outline).Center;
            return new Piece(
                middle,
                [.. shape.outline.Select(corner => corner - middle)],
                [.. shape.outline.Select(corner => (corner - picture.Min) / picture.Size)],
                shape.sprite,
                shape.rimColor,
                shape.rimWidth);
        }

        public void Dress(Node holder, float scale, int order)
        {
            var mesh = new Mesh();
            foreach (var (corner, uv) in Outline.Zip(Uvs))
                mesh.AddVertex(corner.WithZ(0), uv, Color.White);
            mesh.Triangles.AddRange(Polygons.Triangulate(Outline));
            var picture = holder.AddChild(new Node("Piece") { LocalScale = new(scale, scale, 1) });
            picture.Add(new MeshRenderer
            {
                Mesh = mesh,
                Material = new Material { Texture = Sprite?.Texture },
                SortingOrder = order,
            });
            var rim = picture.AddChild(new Node("Rim")).Add(new LineRenderer
            {
                InWorldSpace = false,
                Width = RimWidth,
                Color = Rim,
                SortingOrder = order,
            });
            rim.Points.AddRange(Outline.Append(Outline[0]).Select(corner => corner.WithZ(0)));
        }
    }
}
