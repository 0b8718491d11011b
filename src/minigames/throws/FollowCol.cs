namespace Tessary.Caldrin;

/// <summary>On a thrown weapon: spins it, knocks down whoever it touches, and judges by the number that went down.</summary>
public sealed class FollowCol : Component, ITriggerListener
{
    public const int MicePuzzle = 37;
    public const int JailersPuzzle = 47;

    /// <summary>Hits needed to win.</summary>
    public int blockCount;

    public int miniGameID;

    /// <summary>Degrees per second.</summary>
    public float rateSpeed;

    /// <summary>The thrower.</summary>
    public SkeletonRenderer? playSa;

    public string happyName = "";
    public ParticleEffect? hitEff;
    public ParticleEffect? bombEff;

    /// <summary>What the barrel knocks down, or what the lock lets fall.</summary>
    public Node[] bombRangeOni = [];

    /// <summary>
    /// Whether somebody knocked down turns the weapon as sharply as the path does, as a wall would. Where only a hard thing
    /// such as a shield sends it back, whoever it knocks down turns it no more than the air does.
    /// </summary>
    public bool bouncesOffPeople = true;

    /// <summary>
    /// Seconds that something the weapon let fall takes at most to land on whoever is under it. A throw that has ended is
    /// judged only after that, so that one which is about to win is not scored a loss first.
    /// </summary>
    private const float FallTime = 1.5f;

    private readonly HashSet<Node> downed = [];
    private bool isSendResult;
    private bool isResultDue;
    private float fallLeft;

    /// <summary>For the scene's sounds and effects.</summary>
    public Signal Hit { get; } = new();

    public int count => downed.Count;

    /// <summary>Whether this one has been knocked down already.</summary>
    public bool IsDown(Node oniTrans) => downed.Contains(oniTrans);

    private static ThrowController? Controller => MiniGameController.InstanceOf<ThrowController>();

    /// <summary>Knocks somebody down and counts them, unless they are down already.</summary>
    public void OniCol(Node oniTrans, string failName, bool isEnabled)
    {
        if (!downed.Add(oniTrans))
            return;
        oniTrans.EnableColliders(isEnabled);
        var figure = oniTrans.GetInChildren<ISkeletal>();
        figure?.Play(failName, loop: figure.Data?.Moves.TryGetValue(failName, out var move) == true && move.Loops);
        oniTrans.ShowFirstChild(false);
        hitEff?.PlayAt(oniTrans);
        if (bouncesOffPeople)
            Controller?.Struck();
        Hit.Raise();
    }

    /// <summary>Wins before the end of the path, if enough are down.</summary>
    public void IsShowSuccess()
    {
        if (isSendResult || count < blockCount)
            return;
        isSendResult = true;
        MiniGameOutcome.Win();
    }

    public void ShowResult()
    {
        if (isSendResult)
            return;
        isResultDue = fallLeft > 0 && count < blockCount;
        if (isResultDue)
            return;
        isSendResult = true;
        if (count >= blockCount)
            playSa?.Play(happyName, loop: true);
        // A throw that falls short leaves everybody as they were: nobody is hurt, the plan failed.
        MiniGameController.Report(count >= blockCount, Casualty.Nobody);
    }

    public void OnTriggerEnter(Collider other)
    {
        var touched = other.Node;
        switch (miniGameID, touched.Name)
        {
            case (_, "Layer"):
                hitEff?.PlayAt(Node);
                Controller?.StopWeaFly();
                rateSpeed = 0;
                ShowResult();
                break;
            case (JailersPuzzle, "Shield"):
                touched.LetFall();
                fallLeft = FallTime;
                hitEff?.PlayAt(touched);
                Controller?.Struck();
                break;
            case (JailersPuzzle, "NvYuZu" or "NanYuZu_1"):
                OniCol(touched, "Lose_DiaoDi", isEnabled: false);
                break;
            case (MicePuzzle, "Plank"):
                touched.SetActive(false);
                Controller?.Struck();
                break;
            case (MicePuzzle, "Lock"):
                Controller?.SetStopEndResult();
                Explode(touched, LevelParts.LetFall);
                break;
            case (MicePuzzle or JailersPuzzle, _):
                break;
            case (_, "NanJinCha"):
                OniCol(touched, "Lose_DiaoDi", isEnabled: false);
                break;
            case (_, "NvJinCha"):
                OniCol(touched, "Lose_DiaoDiHou", isEnabled: false);
                break;
            case (_, "ZaYaoTong"):
                Explode(touched, FellCourtier);
                break;
            default:
                FellCourtier(touched);
                break;
        }
    }

    protected override void OnFrame()
    {
        Node.LocalAngle += rateSpeed * Time.Delta;
        if (fallLeft <= 0)
            return;
        fallLeft -= Time.Delta;
        if (fallLeft <= 0 && isResultDue)
            ShowResult();
    }

    private void Explode(Node source, Action<Node> blast)
    {
        Controller?.Struck();
        source.SetActive(false);
        bombEff?.Play();
        Array.ForEach(bombRangeOni, blast);
    }

    /// <summary>These three go down to the barrel as well as to the weapon.</summary>
    private void FellCourtier(Node who)
    {
        var fall = who.Name switch
        {
            "Privates" => "DaoDi",
            "King" => "Lose_DiaoDi_XuanYun",
            "JiangShi" => "Die",
            _ => null,
        };
        if (fall is not null)
            OniCol(who, fall, isEnabled: false);
    }
}
