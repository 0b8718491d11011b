using static Caldrin.Content.PuzzleKit;

namespace Caldrin.Content;

/// <summary>
/// In the cell: a nail carves a mould in the soap, the candle melts the spoon, and the two together cast a key.
/// </summary>
public sealed class CombinePuzzle : Puzzle
{
    private const int TipId = 1;
    private const float UpperShelf = 4.9f;
    private const float LowerShelf = 1.7f;
    private const float HintSeconds = 1.8f;

    /// <summary>
    /// The barred window stands to one side, below the back button, and clear of the level's title and progress over the
    /// middle of the wall.
    /// </summary>
    private const float WindowX = -3.2f, WindowY = 7;

    /// <summary>
    /// The bottom of the bench's front, with its drawer, and the lowest that the middle of a thing lying on its top goes:
    /// a thing let go on the front is taken, and slides back onto the top.
    /// </summary>
    private const float BenchFront = -5.8f, LowestOnTop = -3.8f;

    /// <summary>Where the bucket and the heap of straw stand on the floor, in front of the bench's outer legs and above the goal.</summary>
    private static readonly Vector2 NearLeft = new(-4.55f, -7.75f), NearRight = new(4.35f, -7.85f);

    /// <summary>Where the middle of the floor's right-hand piece stands, beside the wall picture's side and under its floor line.</summary>
    private static readonly Vector2 FloorSide = new(12.44f, -8.2f);

    private enum Item
    {
        Soap,
        Spoon,
        Nail,
        Candle,
        Mould,
        Tin,
        Key,
    }

    protected override Node Build()
    {
        var items = Enum.GetValues<Item>();
        var hint = DraggingHand(1, PlaceOf(Item.Soap), new(-1, -3.4f));
        var root = new Node("Root").With(
            Thing("cell/wall", order: Depth.Sky).Spreading(),

            // The floor goes on past the wall's sides drawn, its joints running towards the same point, as folded they
            // would break into notches.
            Thing("cell/floor-left", -FloorSide.X, FloorSide.Y, Depth.Sky).Spreading(Spread.Ends),
            Thing("cell/floor-right", FloorSide.X, FloorSide.Y, Depth.Sky).Spreading(Spread.Ends),

            // The torches' glow fades out whole beside the picture on a wider screen, rather than end at its sides.
            Thing("cell/torchlight", order: Depth.Sky + 1),

            // Apart from the wall, whose mirrored sides would show a second bench or window on a wider screen.
            Thing("cell/furniture", order: Depth.Sky + 1),
            Thing("cell/window", WindowX, WindowY, Depth.Sky + 1),
            // Close in front, by the bench's legs and nearer than they are: the cell's near depth.
            Thing("cell/bucket", NearLeft.X, NearLeft.Y, Depth.Front),
            Thing("cell/straw", NearRight.X, NearRight.Y, Depth.Front),

            // The lower shelf stands empty until a thing is made: nothing on it tells what can be.
            new Node("Shelf").With([.. items.Select(Cell)]).As(out var shelf),
            new Node("Made").Sounding(Sounds.Treasure).Hidden().As(out var made),
            Widgets([.. items.Select(Label), hint]).Named("TextRoot"));

        var game = root.Add(new MakeCtr
        {
            minRangePos = new(-4.4f, BenchFront),
            maxRangePos = new(4.4f, -1.6f),
            makeCellRoot = shelf,
            endGetID = (int)Item.Key,

            // The last step comes first, so that the tip moves on to it as soon as it can be taken.
            mekeSets =
            [
                Recipe(Item.Key, Item.Mould, Item.Tin),
                Recipe(Item.Mould, Item.Soap, Item.Nail),
                Recipe(Item.Tin, Item.Spoon, Item.Candle),
            ],
            idAndSprites = [.. items.Select(item => new MakeCtr.IdAndSprite((int)item, SpriteOf(PictureOf(item))))],
            trueObj = made,
            compoundEff = root.Effect(Effects.Stars),
            // Closer than things lie apart on the bench, so that two laid side by side are never taken as put together.
            besideReach = 1.8f,
            newPlayObj = hint,
            newPlayTime = HintSeconds,
        });
        game.Tried.Wire(isMade => SoundScene.Play(isMade ? Sounds.Magic : Sounds.Wrong));
        Node[] glows = [Glow(), Glow()];
        var record = new ShelfRecord { game = game, glows = glows };

        // Two things that do not go together shake, and a cross where they met says that they make nothing.
        game.Tried.Wire(isMade =>
        {
            if (isMade)
                MoveTipOn(game, record);
            else
                root.MissMark(MiniGamePointer.InWorld(root));
        });
        game.LeftOffBench.Wire(thing => PutBack(root, record, thing));
        return root.With(glows).With(record, new ApartOnTheBench { game = game, record = record }).WithTip(TipId);
    }

    /// <summary>
    /// The tip names the first recipe that can be followed, so those that have been go to the end of the list; what it showed
    /// has been made, so nothing glows any more.
    /// </summary>
    private static void MoveTipOn(MakeCtr game, ShelfRecord record)
    {
        game.mekeSets = [.. game.mekeSets.OrderBy(recipe => game.makeCellRoot.Children[recipe.getID].IsActive)];
        foreach (var picture in game.makeCellRoot.GetAllInChildren<SpriteRenderer>())
            picture.Color = Color.White.WithAlpha(picture.Color.A);
        record.Tipped.Clear();
    }

    /// <summary>
    /// A thing let go off the bench goes back to its place on the shelf. Let go on another thing there, it is crossed where it
    /// was let go first: things are put together on the bench.
    /// </summary>
    private static void PutBack(Node root, ShelfRecord record, Node thing)
    {
        const float Seconds = 0.3f, Near = 1.05f;
        var (from, picture) = (thing.Position2D, thing.Require<SpriteRenderer>());
        var id = thing.Require<MakeCell>().id;
        var home = record.PlaceOf(id);
        if (record.Originals.Any(other => other.id != id && other.Node.IsActive && Vector2.Distance(other.Node.Position2D, from) < Near))
        {
            root.MissMark(from);
            SoundScene.Play(Sounds.Wrong);
        }

        var ghost = root.AddChild(new Node("PutBack", new SpriteRenderer { Sprite = picture.Sprite, SortingOrder = Depth.Props + 1 }));
        ghost.Position2D = from;
        new Tween(0, 1, Seconds, along => ghost.Position2D = Vector2.Lerp(from, home, along))
        {
            Ease = Ease.InOutQuad,
            OnComplete = () => ghost.Destroy(),
        }.Start();
    }

    /// <summary>A soft red glow behind a thing that the tip shows, under everything on the shelves and the bench.</summary>
    private static Node Glow() =>
        new Node("TipGlow", new SpriteRenderer { Sprite = SpriteOf("art/ui/glow"), SortingOrder = Depth.Props - 1, Color = Color.Red }).Hidden();

    private static MakeCtr.MakeSet Recipe(Item product, Item one, Item other) => new((int)product, (int)one, (int)other);

    private static bool IsProduct(Item item) => item >= Item.Mould;

    private static string PictureOf(Item item) => $"cell/{item.ToString().ToLowerInvariant()}";

    private static Vector2 PlaceOf(Item item) =>
        IsProduct(item) ? new((item - Item.Tin) * 2.6f, LowerShelf) : new(((int)item - 1.5f) * 2.4f, UpperShelf);

    private static Node OnShelf(Item item, int order) => Thing(PictureOf(item), PlaceOf(item).X, PlaceOf(item).Y, order);

    private static Node Cell(Item item)
    {
        var shake = new AnimationClip().Angle("", [(0, 0), (0.08f, 14), (0.2f, -12), (0.32f, 8), (0.44f, 0)]);
        var graph = new AnimatorGraph().State("Still").State("Shake", shake)
            .Transition("Still", "Shake", When.Triggered(MakeCtr.ShakeTrigger))
            .Transition("Shake", "Still");
        var cell = OnShelf(item, Depth.Props)
            .With(
                new MakeCell { id = (int)item },
                new BoxCollider { Size = new(2.1f), IsTrigger = true },
                new Animator { Graph = graph });
        return IsProduct(item) ? cell.Hidden() : cell;
    }

    /// <summary>
    /// The shelf keeps the record of what is on the bench: a thing taken down to it, or used up in what it made, shows only
    /// faintly in its place, so that the bench is seen to hold the things themselves. One that leaves the bench unused is
    /// back on the shelf.
    /// It also shows what the tip tinted as a pair to put one onto the other: each of the two is tinted a softer red, which
    /// comes and goes, over a red glow that swells and shrinks behind it, where the thing itself lies: on the bench once a
    /// copy of it is there, and never on its faint place on the shelf.
    /// </summary>
    private sealed class ShelfRecord : Component
    {
        private const float Faint = 0.3f;

        /// <summary>How red the tipped things are at the least and at the most, and how long a beat of their glow takes.</summary>
        private const float Palest = 0.2f, Reddest = 0.5f, Beat = 1.1f;

        /// <summary>The glow's size at the least and at the most, and its strength, against the things' size.</summary>
        private const float Smallest = 0.5f, Largest = 0.62f, GlowAlpha = 0.75f;

        public MakeCtr game = null!;
        public Node[] glows = [];

        private float beating;
        private Node?[] shown = [];

        /// <summary>The ids of the things that the tip last tinted, until something is made.</summary>
        public List<int> Tipped { get; } = [];

        /// <summary>The shelf's own things, one of each, before any was taken down.</summary>
        public List<MakeCell> Originals { get; private set; } = [];

        public Vector2 PlaceOf(int id) => Originals.Find(cell => cell.id == id)?.Node.Position2D ?? Vector2.Zero;

        protected override void OnStart()
        {
            Originals = [.. game.makeCellRoot.Children.Select(child => child.Require<MakeCell>())];
            shown = new Node?[glows.Length];
        }

        protected override void OnFrame()
        {
            foreach (var original in Originals)
            {
                var picture = original.Node.Require<SpriteRenderer>();

                // The tip tints the shelf's own things a flat red; what it tinted is taken into the record and shown as below.
                if (picture.Color.WithAlpha(1) == Color.Red)
                {
                    if (!Tipped.Contains(original.id))
                        Tipped.Add(original.id);
                    picture.Color = Color.White.WithAlpha(picture.Color.A);
                }

                var alpha = CopiesOf(original.id) > 0 || IsUsed(original.id) ? Faint : 1;
                if (picture.Color.A != alpha)
                    picture.Color = picture.Color.WithAlpha(alpha);
            }

            ShowTipped();
        }

        private void ShowTipped()
        {
            beating = Tipped.Count > 0 ? (beating + Time.Delta) % Beat : 0;
            var swell = (1 - MathF.Cos(beating / Beat * MathF.Tau)) / 2;
            for (var i = 0; i < glows.Length; i++)
            {
                var (glow, thing) = (glows[i], i < Tipped.Count ? WhereItLies(Tipped[i]) : null);
                shown[i] = thing;
                if (glow.IsActive != thing is not null)
                    glow.SetActive(thing is not null);
                if (thing is null)
                    continue;
                glow.Position2D = thing.Position2D;
                glow.LocalScale = Vector3.One * float.Lerp(Smallest, Largest, swell);
                glow.Require<SpriteRenderer>().Color = Color.Red.WithAlpha(GlowAlpha * float.Lerp(0.7f, 1, swell));
            }

            // Every other thing is plain; the two shown take a red that comes and goes with the glow.
            var tint = Color.Lerp(Color.White, Color.Red, float.Lerp(Palest, Reddest, swell));
            foreach (var cell in game.makeCellRoot.Children)
            {
                var picture = cell.Require<SpriteRenderer>();
                var colour = (Array.IndexOf(shown, cell) >= 0 ? tint : Color.White).WithAlpha(picture.Color.A);
                if (picture.Color != colour)
                    picture.Color = colour;
            }
        }

        /// <summary>Where a thing lies to be taken: its newest copy on the bench or in the hand, else the shelf's own.</summary>
        private Node? WhereItLies(int id)
        {
            var cells = game.makeCellRoot.Children;
            for (var i = cells.Count - 1; i >= Originals.Count; i--)
            {
                if (cells[i].IsActive && cells[i].Require<MakeCell>().id == id)
                    return cells[i];
            }

            return Originals.Find(cell => cell.id == id) is { Node.IsActive: true } original ? original.Node : null;
        }

        /// <summary>How many copies of it are held or lie on the bench.</summary>
        private int CopiesOf(int id)
        {
            var (cells, count) = (game.makeCellRoot.Children, 0);
            for (var i = Originals.Count; i < cells.Count; i++)
            {
                if (cells[i].IsActive && cells[i].Require<MakeCell>().id == id)
                    count++;
            }

            return count;
        }

        /// <summary>Whether something that it goes into has been made.</summary>
        private bool IsUsed(int id)
        {
            foreach (var recipe in game.mekeSets)
            {
                if ((recipe.add1 == id || recipe.add2 == id) && IsMade(recipe.getID))
                    return true;
            }

            return false;
        }

        private bool IsMade(int id)
        {
            foreach (var original in Originals)
            {
                if (original.id == id)
                    return original.Node.IsActive;
            }

            return false;
        }
    }

    /// <summary>
    /// Things on the bench that have not been put together lie side by side on its top, never one on another: a thing let
    /// go on one that it does not go with, or made where another lay, slides aside once the hand is lifted, so that nothing
    /// on the bench reads as already joined; one let go on the bench's front slides up onto the top.
    /// </summary>
    private sealed class ApartOnTheBench : Component
    {
        /// <summary>
        /// A thing's width on the bench; how fast one slides, as a share of the way left a second; and the least speed that it
        /// slides at, in world units a second, so that it comes to rest in its place rather than ever nearer.
        /// </summary>
        private const float Apart = 2.2f, Pace = 8, Least = 0.6f;

        public MakeCtr game = null!;
        public ShelfRecord record = null!;

        protected override void OnFrame()
        {
            if (Input.Held)
                return;
            var cells = game.makeCellRoot.Children;
            for (var later = record.Originals.Count; later < cells.Count; later++)
            {
                if (cells[later] is { IsActive: true } thing && thing.Position2D.Y < LowestOnTop)
                    thing.Position2D = Glide(thing.Position2D, thing.Position2D with { Y = LowestOnTop });
                for (var earlier = record.Originals.Count; earlier < later; earlier++)
                {
                    var (one, other) = (cells[earlier], cells[later]);
                    if (one.IsActive && other.IsActive && Vector2.Distance(one.Position2D, other.Position2D) < Apart)
                        Slide(other, one.Position2D);
                }
            }
        }

        /// <summary>Slides the thing along the bench away from the other, to whichever side has room.</summary>
        private void Slide(Node thing, Vector2 from)
        {
            var (least, most) = (game.minRangePos.X, game.maxRangePos.X);
            var side = thing.Position2D.X >= from.X ? 1 : -1;
            if (from.X + (side * Apart) is var x && (x < least || x > most))
                side = -side;
            var goal = new Vector2(Math.Clamp(from.X + (side * Apart), least, most), thing.Position2D.Y);
            thing.Position2D = Glide(thing.Position2D, goal);
        }

        /// <summary>One frame's slide: quick at first, slowing as it nears the place, and there in a fraction of a second.</summary>
        private static Vector2 Glide(Vector2 from, Vector2 to) =>
            Maths.StepTowards(from, to, MathF.Max(Vector2.Distance(from, to) * Pace, Least) * Time.Delta);
    }

    /// <summary>
    /// The things are drawn to be known at a glance, so a shelf's place says nothing in words; it is kept, empty, for the
    /// controller, which shows a product's place with the product.
    /// </summary>
    private static Node Label(Item item)
    {
        var label = Ui.Box(item.ToString(), 0, 0);
        return IsProduct(item) ? label.Hidden() : label;
    }
}
