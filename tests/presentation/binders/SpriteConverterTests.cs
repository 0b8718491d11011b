using Tessary.Caldrin;
using Tessary.DataBinding;

namespace Caldrin.Presentation.Tests;

public sealed class SpriteConverterTests : BindingFixture
{
    [Fact]
    public void An_icon_is_there_from_its_first_frame_and_comes_from_the_first_atlas_that_has_it()
    {
        WriteAtlas("first", "coin");
        WriteAtlas("second", "coin", "gem");
        var converter = Game.Add(new AddressableSpriteNameConverter { spriteAtlasKeys = "missing,first,second" });
        var image = new Image();
        Source.Text = "coin";
        Put(image, new ImageBinder { path = nameof(Model.Text), converterName = converter.Name });
        Assert.Same(Assets.Load<Sprite>("first/coin"), image.Sprite);

        Source.Text = "gem";
        Assert.Same(Assets.Load<Sprite>("second/gem"), image.Sprite);
        Source.Text = "nothing";
        Assert.Null(image.Sprite);
    }

    [Theory]
    [InlineData("coin", "coin")]
    [InlineData("gem", "dummy")]
    [InlineData("", "empty")]
    [InlineData(null, "empty")]
    public void A_table_has_placeholders_for_unknown_and_empty_names(string? name, string expected)
    {
        Game.Add(new IconNameConverter
        {
            spriteTable = new([Picture("coin")]),
            dummySprite = Picture("dummy"),
            emptySprite = Picture("empty"),
        });
        var converter = ValueConverterProvider.Instance.GetValueConverter("IconNameConverter");

        Assert.Equal(expected, converter.ConvertBack(converter.Convert(name, typeof(Sprite)), typeof(string)));
    }

    [Fact]
    public void A_missing_atlas_is_answered_only_with_its_variant_and_only_while_the_listener_lives()
    {
        string[] keys = ["scene/HatsVar", "scene/Shoes", "scene/CoatsVar"];
        Array.ForEach(keys, key => WriteAtlas(key, "one"));
        var node = Put(new AtlasRequestListener { atlasReference = [.. keys.Select(key => Assets.Load<SpriteAtlas>(key)!)] });

        Assert.Equal("HatsVar", Assets.Find<SpriteAtlas>("Hats")?.Name);
        Assert.Null(Assets.Find<SpriteAtlas>("Shoes"));
        node.DestroyNow();
        Assert.Null(Assets.Find<SpriteAtlas>("Coats"));
    }
}
