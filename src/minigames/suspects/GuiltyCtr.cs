using System.Collections;

namespace Tessary.Caldrin;

/// <summary>
/// The line-up: each suspect is sent left or right, and one wrong verdict loses. The scene starts the first of them, and has the
/// tip's marker as the child "TipImg".
/// </summary>
public sealed class GuiltyCtr : MiniGameController
{
    public const string RightTrigger = "isTrue";
    public const string WrongTrigger = "isFalse";

    private const int Left = -1;
    private const int Right = 1;

    /// <summary>The variant that teaches the buttons one at a time.</summary>
    private const int StepByStep = 4;
    private const float FoodSeconds = 1;

    /// <summary>Played when the second and the third suspect have come forward.</summary>
    public Timeline? nextPA, selfPA;
    public Director? pd;
    public GuiltyRoleMove[] guiltyRoleMoves = [];

    /// <summary>For each suspect, what a correct and a wrong verdict show.</summary>
    public Node[] resultTrueObjs = [], resultFalseObjs = [];

    /// <summary>They share a parent, which is shown only while somebody waits.</summary>
    public Button leftBtn = null!, rightBtn = null!;
    public Animator? resultAtr;

    /// <summary>Handed to whoever is sent to the right.</summary>
    public FoodFly? foodAtr;

    /// <summary>The suspects who belong on the left.</summary>
    public int[] selIndexs = [];

    private Node? tipObj;
    private int index;
    private int curIndex;

    public static GuiltyCtr? instance => InstanceOf<GuiltyCtr>();

    private GuiltyRoleMove curGRM => guiltyRoleMoves[curIndex];

    private Node Buttons => leftBtn.Node.Parent!;

    public bool IsSelIndexRange(int key) => selIndexs.Contains(key);

    /// <summary>The verdict: -1 for left, 1 for right.</summary>
    public void OnDirectionBtn(int dicIndex)
    {
        index++;
        Buttons.SetActive(false);
        DismissHint();
        tipObj?.SetActive(false);

        var isLeft = dicIndex == Left;
        var isCorrect = isLeft == IsSelIndexRange(curIndex);
        (isCorrect ? resultTrueObjs : resultFalseObjs)[curIndex].SetActive(true);
        resultAtr?.SetTrigger(isCorrect ? RightTrigger : WrongTrigger);
        // A wrong call sends an honest neighbour away or lets a helper go: it hurts nobody.
        if (!isCorrect)
            SendResult(isWin: false, Casualty.Nobody);

        if (isLeft || foodAtr is null)
        {
            curGRM.StartMove(isLeft);
            return;
        }

        foodAtr.StartMove();
        StartRoutine(WaitFoodAtrEnd(isLeft));
    }

    public void ToWaitPos()
    {
        Buttons.SetActive(true);
        if (pd is null || index is not (1 or 2))
            return;
        if (index == 2)
            pd.Wrap = DirectorWrap.None;
        pd.Play(index == 1 ? nextPA : selfPA);
        if (miniGameID == StepByStep)
            (leftBtn.Enabled, rightBtn.Enabled) = (index == 2, true);
    }

    public void ToEndPos()
    {
        if (curIndex == guiltyRoleMoves.Length - 1)
        {
            SendResult(isWin: true);
            return;
        }

        curIndex++;
        curGRM.StartMove(isLeft: true);
    }

    /// <summary>Points at the correct button, in place of the opening's hand, so that two hands never stack up.</summary>
    public override void OnTipBtn()
    {
        var isLeft = IsSelIndexRange(curIndex);
        HideHint();
        tipObj?.SetActive(true);
        tipObj?.Position = (isLeft ? leftBtn : rightBtn).Node.Position;
        tipObj?.LocalScale = new Vector3(isLeft ? -1 : 1, 1, 1);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (miniGameID == StepByStep)
            rightBtn.Enabled = false;
        tipObj = Node.Find("TipImg");
        leftBtn.Clicked.Add(() => OnDirectionBtn(Left));
        rightBtn.Clicked.Add(() => OnDirectionBtn(Right));
    }

    private IEnumerator WaitFoodAtrEnd(bool isLeft)
    {
        yield return Wait.Seconds(FoodSeconds);
        curGRM.StartMove(isLeft);
    }
}
