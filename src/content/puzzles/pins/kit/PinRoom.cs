using static Caldrin.Content.PuzzleKit;

namespace Caldrin.Content;

/// <summary>
/// The stage of a pin puzzle: a cut-away room between two walls, in world units. This file builds what stands still; the others
/// hold the pins, the people and what is loose. The rules know things by name, so the names given here matter.
/// </summary>
public sealed partial class PinRoom
{
    /// <summary>The inner faces of the outer walls.</summary>
    public const float Left = -3.9f, Right = 3.9f;

    /// <summary>Whoever lands on this sets off for the door, or is judged.</summary>
    public const string FloorName = "FloorCol";

    public const string TrapName = "XianjinCol";

    private const float Thickness = 0.46f;
    private const int TipId = 2;
    private const int WallOrder = Depth.Props + 2;

    private readonly Set set = new(_ => { });
    private readonly Blocking blocking = new();
    private readonly RoomStyle style;
    private readonly float bottom;

    public PinRoom(RoomStyle style, float top, float bottom)
    {
        (this.style, this.bottom) = (style, bottom);
        set.Root.LocalPosition2D = Vector2.Zero;
        Add(Thing($"backdrops/{style.Backdrop}", order: Depth.Sky).Spreading(Spread.Mirrored));
        Add(Panel("recess", Rect.FromCorners(new(Left - 0.2f, bottom), new(Right + 0.2f, top - 0.2f)), style.Inside, Depth.Far));
        if (style.Front is { } front)
            NearCorners(front);
        Wall(Left - (Thickness / 2), bottom, top).Named("WallCol");
        Wall(Right + (Thickness / 2), bottom, top).Named("WallCol");
    }

    public PullLineCtr Controller { get; } = new();

    /// <summary>
    /// What stands close in front of the room's lower corners, on the ground below its footing, the left one mirrored. It
    /// keeps to the room rather than to the screen's sides, so that a wider screen shows no seam where the picture ends.
    /// </summary>
    private void NearCorners(string picture)
    {
        // Far enough out that nothing near the room's inner corners, as spikes on its floor, is hidden.
        const float Out = 1.1f, Below = 1.15f, Size = 0.8f;
        foreach (var side in (int[])[-1, 1])
            Decor(picture, side * (Right + Out), bottom - Below, order: Depth.Front).LocalScale = new(side * Size, Size, 1);
    }

    public Node Add(Node node) => set.World.AddChild(node);

    /// <summary>A picture of art/puzzles/pins that is only looked at.</summary>
    public Node Decor(string picture, float x, float y, float scale = 1, int order = Depth.Scenery) =>
        Add(Thing($"pins/{picture}", x, y, order, scale));

    public void Lantern(float x, float y) => Decor("lantern", x, y).Pulsing(growth: 0.03f, period: 1.7f);

    /// <summary>
    /// A barrel stood on its end on a ledge, at rest: a barrel lying on its side, round face out, is one that rolls when a pin
    /// lets it go, as the corridor's does, so one that only stands about is never drawn so.
    /// </summary>
    public Node StandingBarrel(float x, float y) => Add(Thing("art/props/cargo-barrel", x, y, Depth.Scenery, scale: 0.55f));

    public Node Wall(float x, float from, float to) =>
        Solid("Wall", Rect.FromCorners(new(x - (Thickness / 2), from), new(x + (Thickness / 2), to)));

    /// <summary>A beam to stand on, whose top is at <paramref name="y"/>.</summary>
    public Node Ledge(float from, float to, float y) => Solid("Ledge", Rect.FromCorners(new(from, y - Thickness), new(to, y)));

    /// <summary>A beam whose top runs down or up from left to right.</summary>
    public Node Slope(Vector2 from, Vector2 to)
    {
        var along = to - from;
        var beam = Solid("Slope", Rect.Around(Vector2.Zero, new(along.Length(), Thickness)));
        beam.LocalPosition2D = ((from + to) / 2) + (Vector2.Normalize(new(along.Y, -along.X)) * Thickness / 2);
        beam.Require<SpriteRenderer>().SortingOrder--;
        return beam.Turned(float.RadiansToDegrees(MathF.Atan2(along.Y, along.X)));
    }

    /// <summary>Masonry from <paramref name="y"/> down to the room's bottom.</summary>
    public Node Ground(float from, float to, float y, string name = FloorName)
    {
        var area = Rect.FromCorners(new(from, bottom), new(to, y));
        // A block wide enough for one stone shows it, however narrow; wider ones have one to every 1.9 units.
        const float StoneWidth = 1.6f;
        var columns = area.Size.X < StoneWidth ? 0 : Math.Max(1, (int)(area.Size.X / 1.9f));
        var rows = (int)(area.Size.Y / 1.3f);
        for (var i = 0; i < columns * rows; i++)
        {
            var (column, row) = (i % columns, i / columns);
            var place = area.At(new((column + (row % 2 == 0 ? 0.45f : 0.55f)) / columns, (row + 0.5f) / rows));
            Decor("masonry", place.X, place.Y, order: WallOrder + 1).Turned(i % 2 * 180);
        }

        return Solid(name, area);
    }

    /// <summary>The slab that the room stands on, whose top is the room's bottom.</summary>
    public Node Footing(string name = FloorName)
    {
        const float Overhang = 0.75f, Height = 0.65f;
        var slab = Solid(name, Rect.FromCorners(new(Left - Overhang, bottom - Height), new(Right + Overhang, bottom)));
        slab.Require<SpriteRenderer>().SortingOrder++;
        return slab;
    }

    /// <summary>A trap on the room's bottom, or at the height of whatever its victim lands in, without a picture.</summary>
    public Node Trap(float from, float to, float? top = null) =>
        Add(Place(TrapName, (from + to) / 2, (top ?? bottom) - 0.45f).With(new BoxCollider { Size = new(to - from, 1) }));

    public void Spikes(float from, float to)
    {
        var count = (int)MathF.Round(to - from);
        for (var i = 0; i < count; i++)
            Decor("spikes", float.Lerp(from, to, (i + 0.5f) / count), bottom, scale: 0.9f, Depth.Props - 1);
        Trap(from, to);
    }

    public void Burst(ParticleStyle effect, Vector2 place) =>
        set.Emitter(effect, place.X, place.Y).Destroy(effect.Duration + effect.Lifetime.Max);

    public void Emitter(ParticleStyle effect, float x, float y, int order = Depth.Effects) => set.Emitter(effect, x, y, order);

    /// <summary>Tells the cut-scenes where somebody will have got to when they begin.</summary>
    public void Expect(Node person, float x, float y) => blocking.Move(person, new(x, y));

    public void CutScenes(Script won, Script? lost = null)
    {
        Controller.playableDirector = set.Root.Add(new Director { Wrap = DirectorWrap.Hold });
        Controller.winTimeLine = Film.CutScene(set, won, blocking.Copy());
        Controller.failTimeLine = lost is null ? null : Film.CutScene(set, lost, blocking.Copy());
    }

    /// <summary>The puzzle's root. Its tip button points at the first pin of the solution that is still in.</summary>
    public Node Finish(params BlockCellCtr[] solution) => Finish([.. solution.Select(pin => pin.Node)]);

    /// <summary>
    /// For a solution with other steps than pins: each is a node that is switched off once the step is taken. A tip shows
    /// the hand on the next step and numbers the steps that are left, so that it tells more than the opening's hand.
    /// </summary>
    public Node Finish(params Node[] solution)
    {
        Controller.tipObjs =
        [
            .. solution.Select((step, next) => Hand(step)
                .With([.. solution.Skip(next).Select(later => StepNumber(later, solution[next..]))])
                .Hidden()),
        ];
        return set.Root.With(Controller).WithTip(TipId);
    }

    /// <summary>A step is taken once its node is off, or once its pin has been pulled and is on its way out.</summary>
    private static bool IsTaken(Node step) => !step.IsActiveInScene || step.Get<BlockCellCtr>()?.IsSwithOpen() == true;

    /// <summary>
    /// A number just beside a step, level whatever the angle of the hand that holds it. It counts only the steps still to
    /// take, since the player may have taken a later one early.
    /// </summary>
    private static Node StepNumber(Node step, Node[] steps)
    {
        var label = new Node("StepNumber", new WorldText
        {
            Color = Palette.Coral,
            Style = new TextFormat { FontSize = 110, OutlineWidth = 10, OutlineColor = Palette.Cream },
            SortingOrder = Depth.Words + 1,
        });
        return label.With(new SitsBeside { step = step, steps = steps });
    }

    private sealed class SitsBeside : Component
    {
        private static readonly Vector2 Offset = new(0, 0.75f);

        public Node step = null!;
        public Node[] steps = [];

        private int shown = -1;

        protected override void OnEnabled() => Place();

        /// <summary>
        /// Counts again while the tip stays up, since the player may pull any pin meanwhile. It is put back in its place each
        /// frame, as the hand that holds it springs in and sways: carried with the hand, a number by a pin near the side
        /// would swing out past the edge of the picture.
        /// </summary>
        protected override void OnFrame()
        {
            Place();
            var number = IsTaken(step) ? 0 : 1;
            for (var i = 0; number > 0 && steps[i] != step; i++)
                number += IsTaken(steps[i]) ? 0 : 1;
            if (number == shown)
                return;
            shown = number;
            var text = Node.Require<WorldText>();
            (text.Enabled, text.Text) = (number > 0, $"{number}");
        }

        private void Place() => (Node.Position2D, Node.Angle) = (step.Position2D + Offset, 0);
    }

    private static Node Panel(string picture, Rect area, Color color, int order) =>
        Place(picture, area.Center.X, area.Center.Y).With(new SpriteRenderer
        {
            Sprite = SpriteOf($"pins/{picture}"),
            Size = area.Size,
            Color = color,
            SortingOrder = order,
        });

    /// <summary>The picture is a little larger than the collider, so that neighbours share one outline.</summary>
    private Node Solid(string name, Rect area) =>
        Add(Panel("beam", Rect.Around(area.Center, area.Size + new Vector2(0.08f)), style.Walls, WallOrder)
            .Named(name)
            .With(new BoxCollider { Size = area.Size }));
}
