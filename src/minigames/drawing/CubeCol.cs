namespace Tessary.Caldrin;

/// <summary>
/// The contacts of a drawn shape, and of single pieces in other puzzles, whose <see cref="miniGameID"/> adds rules of its own.
/// A rule that speaks to a controller which the puzzle lacks does only the rest of its work.
/// </summary>
public sealed class CubeCol : Component, ICollisionListener, ITriggerListener
{
    private const int MaskPuzzle = 7;
    private const int BridgePuzzle = 23;
    private const int BatPuzzle = 26;

    public int miniGameID;

    /// <summary>Played where the piece is hit.</summary>
    public ParticleEffect? fx;

    /// <summary>The thrown weapon that counts this piece.</summary>
    public FollowCol? fc;

    /// <summary>A piece of a cut shape that reaches this collector stays where it came, still and in sight, for the scene.</summary>
    public bool keepsPieces;

    private bool isCol;
    private bool isDie;

    public void OnCollisionEnter(Collision other)
    {
        CollideInAnyPuzzle(other.Node);
        switch (miniGameID, Node.Name, other.Node.Name)
        {
            case (MaskPuzzle, "Jone_7", "kouZhao"):
                other.Node.SetActive(false);
                Node.Find("kouZhao")?.SetActive(true);
                break;
            case (MaskPuzzle, "Jone_7", "FloorCol"):
                PullLineCtr.instance?.PlayTimeLine();
                break;
            case (BridgePuzzle, _, Stroke.SolidName):
                Log.Debug("删除过桥线的rd");
                other.Node.Get<RigidBody>()?.DestroyNow();
                break;
            case (BatPuzzle, _, "water_fire" or "water_sui"):
                Node.SetActive(false);
                break;
            case (FollowCol.MicePuzzle, "Mouse", "Plank"):
                TakeHit("Die");
                break;
            case (FollowCol.JailersPuzzle, "NanYuZu_1", "Shield"):
                TakeHit("Lose_DiaoDi");
                break;
        }
    }

    public void OnTriggerEnter(Collider other)
    {
        switch (miniGameID, Node.Name, other.Node.Name)
        {
            case (FollowCol.MicePuzzle, "Mouse", "Wea"):
                TakeHit("Die");
                break;
            case (LineProtectCtr.SnowPuzzle, "FlowerCell", "SnowCell" or Stroke.SolidName):
                Node.SetActive(false);
                fx?.PlayAt(Node);
                LineProtectCtr.instance?.FailResult(Casualty.Nobody);
                break;
            case (LineProtectCtr.SnowPuzzle, "SnowCell", Stroke.SolidName):
                Node.Parent?.SetActive(false);
                break;
        }
    }

    protected override void OnFrame()
    {
        if (Node.Position.Y < DrawLine.instance?.lowestPoint.Y)
            GetLost();
    }

    private void CollideInAnyPuzzle(Node other)
    {
        switch (other.Name)
        {
            case StrContClass.oni when !isCol:
                isCol = true;
                other.EnableColliders(false);
                DrawLine.instance?.PlayWin(true);
                break;
            // Touching Tom loses as well: the one stroke is spent, and nothing else could end the puzzle.
            case StrContClass.floor:
                GetLost();
                break;
            case StrContClass.tom:
                GetLost(Casualty.Tom);
                break;
            case Sliceable.PieceName:
                var mass = other.Get<RigidBody>()?.Mass ?? 0;
                if (keepsPieces)
                    Keep(other);
                else
                    other.SetActive(false);
                CutMeshCtr.instance?.FloorColMass(mass);
                break;
        }
    }

    /// <summary>It is counted once: it touches nothing more, and lies as it came.</summary>
    private static void Keep(Node piece)
    {
        piece.EnableColliders(false);
        if (piece.Get<RigidBody>() is { } body)
            (body.Velocity, body.Spin, body.Freeze) = (Vector2.Zero, 0, Freeze.All);
    }

    private void GetLost(Casualty casualty = Casualty.Nobody)
    {
        Node.SetActive(false);
        DrawLine.instance?.PlayWin(false, casualty);
    }

    private void TakeHit(string animation)
    {
        if (isDie)
            return;
        isDie = true;
        fx?.PlayAt(Node);
        fc?.OniCol(Node, animation, isEnabled: true);
        fc?.IsShowSuccess();
    }
}
