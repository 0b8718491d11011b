namespace Tessary.Caldrin;

/// <summary>Feeds the data context on a room's template with that room's model.</summary>
public sealed class AssetRoomDataContextRegist : Component
{
    public string roomID = "";

    public void Regist()
    {
        var house = Model<AssetSystemViewModel>();
        Node.Require<IDataContext>().Source = house.GetRoomItemModel(house.GetRoomIndexByItemID(roomID));
    }

    protected override void OnStart() => Regist();
}

/// <summary>The same for a room of patches.</summary>
public sealed class AssetRoomDataContextRegist_New : Component
{
    public string roomID = "";

    public void Regist()
    {
        var garden = Model<AssetSystemViewModel_New>();
        Node.Require<IDataContext>().Source = garden.GetRoomItemModel(garden.GetRoomIndexByItemID(roomID));
    }

    protected override void OnStart() => Regist();
}

/// <summary>Notes on a room's template for whoever lays it out.</summary>
public sealed class AssetRoomHelper : Component
{
    public Node? fContent;
    public int rIndex;
}

/// <inheritdoc cref="AssetRoomHelper"/>
public sealed class AssetRoomHelper_New : Component
{
    public Node? p1FogContent;
    public Node? p2FogContent;
    public Node? p3FogContent;
    public Node? p4FogContent;
    public int rIndex;
}
