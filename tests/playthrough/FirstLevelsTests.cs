using Tessary.Caldrin;
using static Caldrin.Testing.GameDriver;

namespace Caldrin.Testing;

public class FirstLevelsTests
{
    [Fact]
    public void Smoke()
    {
        using var game = Start();
        game.Look("menu");
        game.Tap("PlayButton");
        game.UntilScreen(ScreenStates.GameMenu);
        game.Look("level1", 3);
        game.Look("level1b", 15);
    }
}
