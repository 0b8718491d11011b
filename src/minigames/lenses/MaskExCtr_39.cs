namespace Tessary.Caldrin;

/// <summary>Besides the ordinary things there is one in several parts, which only all the lenses together can find.</summary>
public sealed class MaskExCtr_39 : ManyLensController
{
    /// <summary>The parts, one for each lens. The first becomes the prize.</summary>
    public Node[] jointTrans = [];

    private bool isLookTwo;

    protected override int Total => tarTrans.Length;

    public void CheckJoin()
    {
        if (isLookTwo || jointTrans.Length == 0)
            return;
        if (eyeTransList.Count(lens => jointTrans.Any(part => Covers(lens, part))) != jointTrans.Length)
            return;
        isLookTwo = true;
        MergeInto(jointTrans[0], jointTrans);
    }

    protected override void OnRelease()
    {
        GetFindTrans();
        CheckJoin();
    }
}
