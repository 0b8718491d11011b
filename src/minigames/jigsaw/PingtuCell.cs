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

    public void OnDragBegin(PointerEvent pointer)
    {
        GroupRoot.SetOffsetPos(pointer.Position);
        Node.MoveToLast();
    }

    public void OnDrag(PointerEvent pointer) => GroupRoot.DragMove(pointer.Position);

    public void OnDragEnd(PointerEvent pointer) => GroupRoot.CheckCol();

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
