namespace Tessary.Caldrin;

/// <summary>
/// The jigsaw, which is won when its pieces have become one group. They lie under the child "PingTuRoot"; the child "TipImg" is
/// the picture that the tip shows. Where the pieces' places make a frame, a group let go near its place goes into it and stays,
/// and all that lies in the frame is one group.
/// </summary>
public sealed class PingtuCtr : MiniGameController
{
    /// <summary>How near its place, in pixels on either axis, a group goes into the frame; with 0 there is no frame.</summary>
    public float snapReach;

    /// <summary>
    /// Pixels under the top of the screen where no piece is left, as the level's buttons lie there: a piece let go under one
    /// could be taken again only by the part that the button leaves free. A piece let go there, or partly off the screen's
    /// side, glides clear. With 0 the whole screen is free.
    /// </summary>
    public float topClearance;

    /// <summary>The group that lies in the frame.</summary>
    private PingtuCell? placed;

    public static PingtuCtr? instance => InstanceOf<PingtuCtr>();

    /// <summary>Two groups became one, or a group went into the frame.</summary>
    public Signal Joined { get; } = new();

    /// <summary>A group let go where it may not lie is on its way back to the tray, from where it was let go.</summary>
    public Signal<Vector2> SentBack { get; } = new();

    public bool IsPlaced(PingtuCell root) => root == placed;

    /// <summary>After a drop, with the root of the group that was let go, and whether it joined another there.</summary>
    public void Settle(PingtuCell root, bool joined = false)
    {
        // Where it would lie clear of the buttons decides whether it is near its place.
        var clear = topClearance > 0 ? root.ShiftClear((Screen.Size.Y / 2) - topClearance, Screen.Size.X) : Vector2.Zero;
        if (snapReach > 0 && root.IsNear(snapReach, clear))
        {
            root.GoHome();
            if (placed is not null && placed.GroupRoot != root)
                placed.GroupRoot.JoinInto(root);
            placed = root;
            Joined.Raise();

            // A piece left lying where the frame's pieces now are would be hidden under them: it goes back to the tray.
            foreach (var other in FreeGroups().Where(group => group.Covers(root)))
                other.GoBackToTray();
        }
        else if (root != placed && (snapReach > 0 && !joined && LiesInFrame(root) || placed is not null && root.Covers(placed)))
        {
            // The frame holds no piece left alone in another's place: that would make a picture that looks whole and never
            // is. A piece that joined others there is part of a picture being made, which the frame takes in once it is
            // whole. One let go over pieces already in the frame would hide them and be hidden in turn.
            SentBack.Raise(root.Node.Position2D);
            root.GoBackToTray();
        }
        else if (clear != Vector2.Zero)
        {
            root.GlideBy(clear);
        }

        CheckGameOver();
    }

    /// <summary>Whether the middle of one of the group's pieces lies in the frame, which the places of all pieces make up.</summary>
    private bool LiesInFrame(PingtuCell root)
    {
        var cells = (Node.Find("PingTuRoot")?.Tree() ?? []).Select(node => node.Get<PingtuCell>()).OfType<PingtuCell>().ToList();
        var low = cells.Select(cell => cell.selfTrans.LocalPosition2D - (cell.Rect.Size / 2)).Aggregate(Vector2.Min);
        var high = cells.Select(cell => cell.selfTrans.LocalPosition2D + (cell.Rect.Size / 2)).Aggregate(Vector2.Max);
        return root.Pieces().Any(piece => piece.At == Vector2.Clamp(piece.At, low, high));
    }

    private IEnumerable<PingtuCell> FreeGroups() =>
        (Node.Find("PingTuRoot")?.Children ?? []).Select(child => child.Get<PingtuCell>()).OfType<PingtuCell>()
            .Where(group => group != placed);

    public override void OnTipBtn() => Node.Find("TipImg")?.SetActive(true);

    public void CheckGameOver()
    {
        if (Node.Find("PingTuRoot")?.Children.Count == 1)
            ShowResult(isWin: true);
    }

    public void ShowResult(bool isWin) => SendResult(isWin);
}
