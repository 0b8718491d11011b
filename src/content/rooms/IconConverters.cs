namespace Caldrin.Content;

/// <summary>The two converters that find the pictures which the tables and the view models name.</summary>
public static class IconConverters
{
    /// <summary>Before the interface's icons, which have a clock of their own.</summary>
    private const string Treasures = "art/treasures";

    /// <summary>The names that the view models give, and the pictures that they stand for.</summary>
    private static readonly Dictionary<string, string> Aliases = new()
    {
        ["ICON_ZJM_Qian"] = Icons.Coin,
        ["ICON_jinbi"] = Icons.Coin,
        ["Icon_hun"] = Icons.Coin,
        ["ICON_ZJM_zuanshi"] = Icons.Diamond,
        ["Icon_zuanshi"] = Icons.Diamond,
        ["ICON_GQ_baoxiang_jin1"] = Icons.Chest,
        ["ICON_GQ_baoxiang_yin1"] = Icons.ChestSilver,
        ["BTN_choose_guagngao2"] = Icons.Video,
        ["BTN_GQ_WeiKaiQi"] = Icons.Lock,
        ["Icon_guanka_defen"] = Icons.Star,
    };

    public static Node Build() => new(
        nameof(IconConverters),
        new IconNameConverter
        {
            converterName = UIFlyItemBinder.RewardConverter,
            spriteTable = RewardPictures(),
            dummySprite = Assets.Load<Sprite>(Icons.Question),
        },
        new AddressableSpriteNameConverter
        {
            converterName = UIFlyItemBinder.AssetSystemConverter,
            spriteAtlasKeys = $"{Treasures},art/furniture,art/garden,art/chapters,{Icons.Folder}",
        });

    private static SpriteTable RewardPictures()
    {
        var files = AssetFiles.List(Treasures).Concat(AssetFiles.List(Icons.Folder)).DistinctBy(Path.GetFileName);
        var renamed = Aliases.Select(
            alias => Assets.Load<Sprite>(alias.Value) is { } sprite ? new Sprite(sprite.Texture) { Name = alias.Key } : null);
        return new SpriteTable(
            files.Select(file => Assets.Load<Sprite>(Path.ChangeExtension(file, null))).Concat(renamed).OfType<Sprite>());
    }
}
