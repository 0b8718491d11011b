using static Caldrin.Content.Ui;

namespace Caldrin.Content;

/// <summary>Jane and Tom's house in the morning sun, behind the loading screen and the main menu.</summary>
public static class HomeView
{
    private const float Horizon = -110;

    public static Node Build() => Group("Home",
        Picture("art/menu/sky").At(Alignment.Top, 0, -550).Spreading(),
        Cloud(-380, 470, scale: 0.9f, speed: 14),
        Cloud(380, 700, scale: 0.8f, speed: 9),
        Cloud(120, 330, scale: 0.5f, speed: 6),
        Standing("art/menu/lawn", 0, Horizon).Spreading(),
        Standing(MapleStreet.AppleTree, -470, Horizon - 30, scale: 0.7f),
        Standing(MapleStreet.Maple, 480, Horizon - 24, scale: 0.64f),
        Standing(MapleStreet.House, 0, Horizon - 16, scale: 0.68f),
        Standing(MapleStreet.Bush, -330, Horizon - 40, scale: 0.6f),
        Standing(MapleStreet.Bush, 350, Horizon - 44, scale: 0.5f));

    /// <summary>The picture's own pivot, at its foot, goes to the place.</summary>
    private static Node Standing(string key, float x, float y, float scale = 1)
    {
        var picture = Picture(key);
        picture.Require<UiRect>().Pivot = picture.Require<Image>().Sprite?.Pivot ?? default;
        return picture.At(x, y).Scaled(scale);
    }

    private static Node Cloud(float x, float y, float scale, float speed) =>
        Picture("art/scenery/cloud").At(x, y).Scaled(scale).With(new Drift { Speed = speed, Range = 1500, FadesAtSides = true });
}
