namespace Tessary.Caldrin;

/// <summary>The player draws a shield, which drops straight down. Then come the snow, a stone or the flying weapons.</summary>
public sealed class LineProtectCtr : StrokeController
{
    public const int SnowPuzzle = 31;

    private const float ShieldDepth = 0.35f;

    /// <summary>World units that a stroke must exceed.</summary>
    public float minLength = 1;

    /// <summary>Seconds of snow that the flowers must survive.</summary>
    public float waitTime = 12;

    /// <summary>The hero, whose collider is on the same node.</summary>
    public SkeletonRenderer? tomSa;

    /// <summary>Where the ground is in the world, for <see cref="legReach"/>.</summary>
    public float floorY;

    /// <summary>
    /// How far above the ground an end of the shield may stop and still be drawn on down to it; 0 lets every shield fall as
    /// it was drawn.
    /// </summary>
    public float legReach;

    public string tomHappyName = "Win03";
    public WeaFly[] weaFlys = [];
    public StoneAddRigid? stoneadd;
    public ClonePrefabCtr? clonePreabCtr;

    private int desWeaCount;

    public static LineProtectCtr? instance => InstanceOf<LineProtectCtr>();

    /// <summary>The shield has stopped one more weapon.</summary>
    public void GetDesWeaCount()
    {
        if (++desWeaCount < weaFlys.Length || GameEnd)
            return;
        tomSa?.Play(tomHappyName, loop: true);
        End(isWin: true);
    }

    /// <summary>The hero or a flower was hit.</summary>
    /// <param name="casualty">Who was hit: Tom, or nobody where a flower was.</param>
    public void FailResult(Casualty casualty) => End(isWin: false, casualty);

    protected override void OnStrokeBegun(Stroke stroke) => stroke.Node.Name = Stroke.SolidName;

    protected override bool IsLongEnough(Stroke stroke) => Reaches(stroke, minLength);

    protected override void Finish(Stroke stroke)
    {
        if (legReach > 0)
            stroke.ReachDown(floorY, legReach, ShieldDepth);
        stroke.Solidify(ShieldDepth);
        stroke.Node.Add(new RigidBody { Interpolates = true, IsContinuous = true, Freeze = Freeze.X | Freeze.Rotation });
        if (miniGameID == SnowPuzzle)
        {
            stroke.Node.Add<CubeCol>();
            StartRoutine(clonePreabCtr!.OpenSwich());
            After(waitTime, () => End(isWin: true));
        }
        else if (stoneadd is not null)
        {
            stoneadd.AddRigidBody();
        }
        else
        {
            foreach (var weapon in weaFlys)
                weapon.SetMove(true);
        }
    }

    private void End(bool isWin, Casualty casualty = Casualty.Jane)
    {
        tomSa?.Node.EnableColliders(false);
        if (GameEnd)
            return;
        GameEnd = true;
        SendResult(isWin, casualty);
    }
}
