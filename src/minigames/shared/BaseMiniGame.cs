namespace Tessary.Caldrin;

public interface IBaseMiniGame
{
    void EnterGame();
}

/// <summary>
/// A base for a mini-game that cannot be lost. The present ones all derive from <see cref="MiniGameController"/>.
/// </summary>
public class BaseMiniGame : Component
{
    public int miniGameID;
    public Button? tipBtn;
    public Button? jumpBtn;

    private bool isSendResult;

    public void SendResult(bool isWin)
    {
        if (isSendResult)
            return;
        isSendResult = true;
        if (isWin)
            MiniGameOutcome.Win();
    }
}
