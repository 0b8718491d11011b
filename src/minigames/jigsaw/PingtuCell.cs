namespace Tessary.Caldrin;

/// <summary>
/// A jigsaw piece in a canvas. Joined pieces lie under one of them, the group's root, and are dragged together.
/// </summary>
public sealed class PingtuCell : UiComponent, IDragListener
{
    /// <summary>Its local position is where the piece belongs in the finished picture.</summary>
    public Node selfTrans = null!;

    /// <summary>For a group's root, the other pieces of the group.</summary>
    private readonly List<PingtuCell> dpList = [];
    private PingtuCol[] cubeCols = [];
    private PingtuCell? parentDrap;
    private UiRect baseRt = null!;
    private Vector2 offsetPos;

    /// <summary>For a group's root, where it lay in the tray before it was first taken.</summary>
    private Vector2? trayPos;

    /// <summary>For a group's root that is gliding away, back to the tray or clear of the screen's top: from and to where.</summary>
    private (Vector2 From, Vector2 To)? gliding;

    /// <summary>How long the glide has gone on.</summary>
    private float glidingFor;

    /// <summary>Seconds a glide takes, long enough to be seen as the piece moving, not jumping.</summary>
    private const float GlideSeconds = 0.3f;

    /// <summary>
    /// While held, a group is drawn over the whole puzzle and the level's buttons above it, so that the player always sees what
    /// is being carried.
    /// </summary>
    private const int HeldOrder = 30000;

    internal PingtuCell GroupRoot => parentDrap ?? this;

    /// <summary>Of a group that lies in its place in the frame, which stays there.</summary>
    private bool IsFixed => PingtuCtr.instance?.IsPlaced(GroupRoot) == true;

    public void OnDragBegin(PointerEvent pointer)
    {
        if (IsFixed)
            return;

        // From where it was pressed, so that the point that was taken stays under the pointer.
        var root = GroupRoot;
        root.trayPos ??= root.Rect.AnchoredPosition;
        root.gliding = null;
        root.SetOffsetPos(pointer.PressPosition);
        root.Lift(true);
        Node.MoveToLast();
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!IsFixed)
            GroupRoot.DragMove(pointer.Position);
    }

    public void OnDragEnd(PointerEvent pointer)
    {
        if (IsFixed)
            return;
        var root = GroupRoot;
        root.Lift(false);
        var joined = root.CheckCol();
        PingtuCtr.instance?.Settle(root.GroupRoot, joined);
    }

    /// <summary>On a group's root: joins the first other group that one of its edges lies on, and says whether it did.</summary>
    public bool CheckCol()
    {
        var canPcList = dpList.Prepend(this).SelectMany(piece => piece.cubeCols).Where(edge => edge.IsCanPingTu()).ToList();
        if (canPcList.Count == 0)
            return false;
        canPcList[0].SetResult();

        // An edge that lies on a third group stays in play: it may be the only link to that one.
        foreach (var edge in canPcList.Where(edge => !edge.IsCanPingTu()))
            edge.CanleOtherCol();
        PingtuCtr.instance?.Joined.Raise();
        PingtuCtr.instance?.CheckGameOver();
        return true;
    }

    /// <summary>
    /// On a group's root: whether it lies, or would lie once moved by <paramref name="shift"/>, within that many pixels of its
    /// place on either axis.
    /// </summary>
    internal bool IsNear(float reach, Vector2 shift = default) =>
        Vector2.Abs(selfTrans.LocalPosition2D - Rect.AnchoredPosition - shift) is var way && way.X <= reach && way.Y <= reach;

    /// <summary>
    /// On a group's root: whether one of its pieces lies over one of another group's, by at least half a piece on both
    /// axes, so that the one underneath could hardly be seen or taken.
    /// </summary>
    internal bool Covers(PingtuCell other) =>
        Pieces().Any(mine => other.Pieces().Any(theirs =>
            Vector2.Abs(mine.At - theirs.At) is var way && way.X < mine.Size.X / 2 && way.Y < mine.Size.Y / 2));

    /// <summary>On a group's root: glides back to where it lay in the tray.</summary>
    internal void GoBackToTray()
    {
        if (trayPos is { } tray)
            GlideTo(tray);
    }

    /// <summary>
    /// On a group's root: how far it must go for no picture of its pieces, knobs and all, to reach above
    /// <paramref name="top"/> or past the sides of a screen <paramref name="width"/> wide.
    /// </summary>
    internal Vector2 ShiftClear(float top, float width)
    {
        var (left, right, highest) = (float.MaxValue, float.MinValue, float.MinValue);
        foreach (var (at, size) in Drawn())
        {
            var (low, high) = (at - (size / 2), at + (size / 2));
            (left, right, highest) = (MathF.Min(left, low.X), MathF.Max(right, high.X), MathF.Max(highest, high.Y));
        }

        var sideways = MathF.Max(0, (-width / 2) - left) + MathF.Min(0, (width / 2) - right);
        return new(right - left > width ? 0 : sideways, MathF.Min(0, top - highest));
    }

    /// <summary>On a group's root: glides that far from where it lies.</summary>
    internal void GlideBy(Vector2 shift) => GlideTo(Rect.AnchoredPosition + shift);

    /// <summary>On a group's root: each piece of its group, where it lies on the board and how big it is.</summary>
    internal IEnumerable<(Vector2 At, Vector2 Size)> Pieces() =>
        dpList.Prepend(this).Select(piece =>
            (Rect.AnchoredPosition + piece.selfTrans.LocalPosition2D - selfTrans.LocalPosition2D, piece.Rect.Size));

    /// <summary>
    /// On a group's root: each piece of its group, where it lies and how big its picture is, knobs and all, which may reach
    /// past the piece's own rectangle.
    /// </summary>
    internal IEnumerable<(Vector2 At, Vector2 Size)> Drawn() =>
        Pieces().Zip(dpList.Prepend(this), (piece, cell) => (piece.At, Vector2.Max(piece.Size, cell.PictureSize())));

    private Vector2 PictureSize() =>
        Node.Children.Where(child => child.Get<PingtuCol>() is null && child.Get<PingtuCell>() is null)
            .Select(child => child.Get<UiRect>()?.Size ?? Vector2.Zero)
            .Aggregate(Vector2.Zero, Vector2.Max);

    private void GlideTo(Vector2 target)
    {
        gliding = (Rect.AnchoredPosition, target);
        glidingFor = 0;
    }

    /// <summary>Draws the group over everything while it is held, and back in its place among the others once let go.</summary>
    private void Lift(bool held)
    {
        var canvas = Node.GetOrAdd<Canvas>();
        (canvas.SortingOrder, canvas.IsLifted) = (HeldOrder, true);
        canvas.OverrideSorting = held;
    }

    protected override void OnFrame()
    {
        if (gliding is not { } glide)
            return;
        var (from, to) = glide;
        glidingFor += Time.Delta;
        var done = MathF.Min(1, glidingFor / GlideSeconds);

        // Eased out: it sets off briskly and slows as it comes to rest.
        var eased = 1 - ((1 - done) * (1 - done) * (1 - done));
        Rect.AnchoredPosition = Vector2.Lerp(from, to, eased);
        if (done >= 1)
            gliding = null;
    }

    /// <summary>On a group's root: lays it exactly in its place.</summary>
    internal void GoHome() => Rect.AnchoredPosition = selfTrans.LocalPosition2D;

    /// <summary>On a group's root: its whole group goes into another's, where it belongs beside that.</summary>
    internal void JoinInto(PingtuCell staying)
    {
        Node.SetParent(staying.Node, keepWorldPlacement: false);
        Node.LocalPosition = selfTrans.LocalPosition - staying.selfTrans.LocalPosition;
        SetParentDp(staying);
    }

    /// <summary>Hands this root's whole group to another root.</summary>
    public void SetParentDp(PingtuCell higgerDp)
    {
        foreach (var piece in dpList.Prepend(this))
        {
            piece.parentDrap = higgerDp;
            higgerDp.dpList.Add(piece);
        }

        dpList.Clear();
    }

    protected override void OnCreated()
    {
        baseRt = Node.Parent!.Require<UiRect>();
        cubeCols = [.. Node.Children.Select(child => child.Get<PingtuCol>()).OfType<PingtuCol>()];
    }

    private void SetOffsetPos(Vector2 screenPoint) => offsetPos = baseRt.ScreenToLocal(screenPoint) - Node.LocalPosition2D;

    private void DragMove(Vector2 screenPoint) =>
        Rect.AnchoredPosition = Vector2.Clamp(baseRt.ScreenToLocal(screenPoint) - offsetPos, -Screen.Size / 2, Screen.Size / 2);
}
