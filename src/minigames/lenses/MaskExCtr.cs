namespace Tessary.Caldrin;

/// <summary>A lens for each thing: one that has found something stays on it. The last find turns into the prize.</summary>
public sealed class MaskExCtr : ManyLensController
{
    public override void GetFindTrans()
    {
        if (Uncover() is not { } item)
            return;
        eyeTransList.Remove(Lens!);
        if (isFly && FoundCount == lookTrans.Length - 1)
            MergeInto(item, lookTrans);
        else
            Collect(item, FoundCount, flies: false);
    }
}
