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

    internal PingtuCell GroupRoot => parentDrap ?? this;

    /// <summary>Of a group that lies in its place in the frame, which stays there.</summary>
    private bool IsFixed => PingtuCtr.instance?.IsPlaced(GroupRoot) == true;

    public void OnDragBegin(PointerEvent pointer)
    {
        if (IsFixed)
            return;
        GroupRoot.SetOffsetPos(pointer.Position);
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
        root.CheckCol();
        PingtuCtr.instance?.Settle(root.GroupRoot);
    }

    /// <summary>On a group's root: joins the first other group that one of its edges lies on.</summary>
    public void CheckCol()
    {
        var canPcList = dpList.Prepend(this).SelectMany(piece => piece.cubeCols).Where(edge => edge.IsCanPingTu()).ToList();
        if (canPcList.Count == 0)
            return;
        canPcList[0].SetResult();

        // An edge that lies on a third group stays in play: it may be the only link to that one.
        foreach (var edge in canPcList.Where(edge => !edge.IsCanPingTu()))
            edge.CanleOtherCol();
        PingtuCtr.instance?.Joined.Raise();
        PingtuCtr.instance?.CheckGameOver();
    }

    /// <summary>On a group's root: whether it lies within that many pixels of its place on either axis.</summary>
    internal bool IsNear(float reach) =>
        Vector2.Abs(selfTrans.LocalPosition2D - Rect.AnchoredPosition) is var way && way.X <= reach && way.Y <= reach;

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
