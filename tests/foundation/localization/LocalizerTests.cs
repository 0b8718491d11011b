/*
 * Checks the components that keep texts, numbers and pictures in step with the current language. A
 * test places a widget with its localizer on a node, then sets Localization.Instance.Language and
 * reads the widget straight away, without stepping a frame. The localizers must therefore react to
 * the change within the assignment itself. What they cannot find in the new language leaves the
 * widget as it was.
 */
using Tessary;
using Tessary.Data;

namespace Caldrin.Foundation.Tests;

public sealed class LocalizerTests : BindingFixture
{
    [Fact]
    public void A_text_follows_the_language_even_while_hidden_and_grows_only_once()
    {
        var label = new Label();
        // The red applies only to CHS and CHT, so in ENU the label keeps its white.
        var style = new TextStyle
        {
            enableColor = true,
            groups = [new(LanguageFlag.CHS | LanguageFlag.CHT, new() { color = Color.Red })],
        };
        var node = Put(label, new TextLocalize { key = "Menu.Cancel", textStyle = style });
        Assert.Equal(("Cancel", Color.White), (label.Text, label.Color));

        node.SetActive(false);
        Localization.Instance.Language = Language.CHS;
        Assert.Equal(("取消", Color.Red), (label.Text, label.Color));
        Assert.Equal(120, label.Rect.Size.Y, 0.01f);

        // Destroying the node must end the subscription. The label can still be read afterwards,
        // and its Chinese text shows that the switch to ENU no longer reached it.
        node.DestroyNow();
        Localization.Instance.Language = Language.ENU;
        Assert.Equal("取消", label.Text);
    }

    [Fact]
    public void Texts_in_the_world_follow_the_language()
    {
        var (plain, styled) = (new WorldText(), new WorldText());
        Put(plain, new TextLocalizeNoUI { key = "Menu.Cancel" });
        Put(styled, new ThreeDTextLocalize { key = "Menu.Quit" });
        Assert.Equal(("Cancel", "Quit"), (plain.Text, styled.Text));

        Localization.Instance.Language = Language.CHS;
        Assert.Equal(("取消", "退出"), (plain.Text, styled.Text));
    }

    [Fact]
    public void An_unknown_key_is_reported_and_leaves_the_text()
    {
        var label = new Label { Text = "As built" };
        Put(label, new TextLocalize { key = "Nothing" });

        Game.ExpectError("Invalid key Nothing");
        Assert.Equal("As built", label.Text);
    }

    /// <summary>
    /// The text "1800" has to be parsed into a number before N0 can group it as 1,800. German swaps
    /// the separators, giving 1.234,5 and 1.800.
    /// </summary>
    [Fact]
    public void A_number_is_written_the_way_of_the_language_even_when_it_comes_as_text()
    {
        var (label, gain) = (new Label(), new Label());
        (Source.Amount, Source.Text) = (1234.5f, "1800");
        Put(label, new CultureTextBinder { textSourcePath = nameof(Model.Amount), textFormatString = "{0:N1}" });
        Put(gain, new CultureTextBinder { textSourcePath = nameof(Model.Text), textFormatString = "+{0:N0}" });
        Assert.Equal(("1,234.5", "+1,800"), (label.Text, gain.Text));

        Localization.Instance.Language = Language.DEU;
        // Errors that mention the German translations are let pass, as only the number format
        // matters here.
        Game.ForgiveErrors("Languages_DEU");
        Assert.Equal(("1.234,5", "+1.800"), (label.Text, gain.Text));
    }

    /// <summary>
    /// Sprites are named by key and language, such as Title-ENU. The CHT atlas holds no Title, so
    /// after CHS and then CHT the image must still show Title-CHS rather than go blank.
    /// </summary>
    [Fact]
    public void A_picture_follows_the_language_and_stays_where_that_lacks_it()
    {
        WriteAtlas("titles.ENU", "Title-ENU");
        WriteAtlas("titles.CHS", "Title-CHS");
        WriteAtlas("titles.CHT", "Other-CHT");
        Game.Add(new LocalizedSpriteContainer { fileNames = ["titles"] });
        var image = new Image();
        Put(image, new ImageLocalize { spriteName = "Title" });
        Assert.Equal(("Title-ENU", new Vector2(30, 20)), (image.Sprite?.Name, image.Rect.Size));

        Localization.Instance.Language = Language.CHS;
        Localization.Instance.Language = Language.CHT;
        Assert.Equal("Title-CHS", image.Sprite?.Name);
    }
}
