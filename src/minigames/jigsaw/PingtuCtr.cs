namespace Tessary.Caldrin;

/// <summary>
/// The jigsaw, which is won when its pieces have become one group. They lie under the child "PingTuRoot"; the child "TipImg" is
/// the picture that the tip shows.
/// </summary>
public sealed class PingtuCtr : MiniGameController
{
    public static PingtuCtr? instance => InstanceOf<PingtuCtr>();

    public Signal Joined { get; } = new();

    public override void OnTipBtn() => Node.Find("TipImg")?.SetActive(true);

    public void CheckGameOver()
    {
        if (Node.Find("PingTuRoot")?.Children.Count == 1)
            ShowResult(isWin: true);
    }

    public void ShowResult(bool isWin) => SendResult(isWin);
}
