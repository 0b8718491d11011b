namespace Tessary.Caldrin;

/// <summary>
/// A shape is cut by swipes. With a <see cref="remainText"/> the cuts are counted, and the pieces must then be fair shares;
/// and a piece that reaches a collector wins at once.
/// </summary>
public sealed class CutMeshCtr : MiniGameController, IMiniGame
{
    /// <summary>
    /// The shares that pass as fair, of the whole before it was cut: a third, less the crumbs that each cut takes, give or
    /// take a hand's slack. Cutting a round pie at thirds of its width leaves its fat middle near two fifths, which is not
    /// fair even from a hand a little inside them.
    /// </summary>
    private const double SmallestShare = 0.27, LargestShare = 0.36;
    private const float JudgementDelay = 0.5f;

    /// <summary>The whole shape: a child with a <see cref="Sliceable"/>.</summary>
    public Node Weight = null!;

    /// <summary>Cuts allowed.</summary>
    public int allCount;

    public WorldText? remainText;

    private float totalweight;
    private int remainCount;

    public static CutMeshCtr? instance => InstanceOf<CutMeshCtr>();

    /// <summary>The hint.</summary>
    public Node? newPlayerObj
    {
        get => newPlayObj;
        set => newPlayObj = value;
    }

    /// <summary>Pieces still to be collected.</summary>
    public int CurrentCount { get; set; } = 1;

    /// <summary>The mass collected so far.</summary>
    public float curMass { get; private set; }

    /// <summary>One cut has been used.</summary>
    public void LessRemainIndex()
    {
        if (remainText is null)
            return;
        ShowRemaining(remainCount - 1);
        if (remainCount == 0)
            After(JudgementDelay, Method);
    }

    /// <summary>Judges whether every piece is a fair share. Unfair shares disappoint, but hurt nobody.</summary>
    public void Method() => PullLineCtr.instance?.ShowEndResult(
        Node.Children.Where(child => child.Name == Sliceable.PieceName).All(IsFair), Casualty.Nobody);

    /// <summary>A piece has reached a collector.</summary>
    public void FloorColMass(float mass)
    {
        CurrentCount--;
        curMass += mass;
        DismissHint();
        if (CurrentCount <= 0)
            ShowResult(true);
    }

    /// <param name="casualty">Who a loss shows come to grief: a shape cut wrong has most often hurt nobody.</param>
    public void ShowResult(bool isWin, Casualty casualty = Casualty.Jane)
    {
        GameEnd = true;
        SendResult(isWin, casualty);
    }

    protected override void OnStart()
    {
        totalweight = Weight.Require<RigidBody>().Mass;
        ShowRemaining(allCount);
    }

    private void ShowRemaining(int cuts)
    {
        remainCount = cuts;
        remainText?.Text = $"{remainCount}/{allCount}";
    }

    private bool IsFair(Node piece)
    {
        var share = piece.Require<RigidBody>().Mass / totalweight;
        Log.Debug($"{share}");
        return (double)share is >= SmallestShare and <= LargestShare;
    }
}
