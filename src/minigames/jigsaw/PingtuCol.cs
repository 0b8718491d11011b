namespace Tessary.Caldrin;

/// <summary>
/// An edge of a jigsaw piece: a child of the piece with a box trigger. It fits the edge that has the same value.
/// </summary>
public sealed class PingtuCol : Component, ITriggerListener
{
    public int colValue;

    private PingtuCell selfDp = null!;

    /// <summary>The matching edge that it overlaps now.</summary>
    private PingtuCol? col;

    /// <summary>Whether it lies on its match, and that belongs to another group.</summary>
    public bool IsCanPingTu() => col is not null && col.selfDp.GroupRoot != selfDp.GroupRoot;

    /// <summary>The match's group moves into place in this edge's.</summary>
    public void SetResult()
    {
        if (!IsCanPingTu())
            return;
        col!.selfDp.GroupRoot.JoinInto(selfDp.GroupRoot);
        CanleOtherCol();
    }

    /// <summary>Retires an edge that has met its match.</summary>
    public void CanleOtherCol()
    {
        if (col is null)
            return;
        col = null;
        Node.EnableColliders(false);
    }

    public void OnTriggerEnter(Collider other) => col = MatchOn(other) ?? col;

    public void OnTriggerExit(Collider other)
    {
        if (MatchOn(other) is not null)
            col = null;
    }

    protected override void OnCreated() => selfDp = Node.Parent!.Require<PingtuCell>();

    private PingtuCol? MatchOn(Collider other) =>
        other.Node.Get<PingtuCol>() is { } edge && edge.colValue == colValue ? edge : null;
}
