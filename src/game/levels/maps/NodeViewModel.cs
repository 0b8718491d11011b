namespace Tessary.Caldrin;

/// <summary>The chapter that the player is in, with paging to the others.</summary>
public sealed class NodeViewModel : NodeModel
{
    public override string NodeBackName => Shown?.BackImgName ?? "";

    public override void RefreshCurrentLevel() => LoadData();

    public override void LoadData()
    {
        base.RefreshCurrentLevel();
        LoadSmallNode(CurrentLevel is null ? null : Tables.GetBigNodeItemData(CurrentLevel.NestData.Node));
    }
}
