using Tessary.Caldrin;
using Tessary.Data;
using static Caldrin.Testing.GameDriver;

namespace Caldrin.Testing;

public class FirstLevelsTests
{
    [Fact]
    public void Smoke()
    {
        using (var game = StartAtLevel(5))
        {
            game.Look("menu");
            game.Tap("FreeButton");
            game.Look("free");
        }
        using (var game = Start())
        {
            game.Look("t1");
            game.HearClerk();
            game.HearClerk();
            game.Look("t2", 1.5f);
            game.FollowHand("PlayButton");
            game.UntilScreen(ScreenStates.GameMenu);
            game.UntilCards(0);
            game.Look("t3");
        }
    }
}
