using static Caldrin.Content.Ui;
using static Tessary.Caldrin.UIItemFlyManager;

namespace Caldrin.Content;

/// <summary>
/// A level hides the currency counters, so gold paid during one (a coin found lying in the scene) would fly to a corner
/// where nothing counts it. While such a reward is offered or in the air, a gold counter shows in the level's top right
/// corner, clear of the way out and of the trail of maps, and the coins fly to it; once they have been counted it goes.
/// </summary>
public static class LevelPurse
{
    public const string Name = "LevelGoldCounter";

    // A little smaller than the menu's counter and well in from the trail of maps, so that the two read as apart.
    private const float Scale = 0.85f;

    public static Node Build()
    {
        var purse = HeadPanel.GoldBalance(Name).Scaled(Scale).At(Alignment.TopRight, -160, -88)
            .From(PlayerCharacter.BindingName).Hidden();
        RewardFlights.Bumping(purse.Find("Icon")!, Sounds.Coin);
        return Group("Purse", purse).With(new Lending { purse = purse });
    }

    /// <summary>Lends the gold counter's part in the flights to the purse while the level is on top.</summary>
    private sealed class Lending : Component
    {
        // The counter counts the landed coins up for this long, and is then seen a moment longer.
        private const float CountedSeconds = 1.2f;

        public Node purse = null!;
        private Node? lentFrom;
        private float quiet;

        protected override void OnFrame()
        {
            // Another screen over the level, as the win's, has counters of its own for whatever it pays.
            if (ScreenManagerEx.Instance?.GetPeekStateName() != ScreenStates.GameMenu)
            {
                if (lentFrom is not null)
                    GiveBack();
                return;
            }

            var wanted = MessageBoxManager.Instance?.CurrentOpenMSG == ScreenStates.GetRewardMessageBox
                || Instance?.IsFlying(TargetType.Gold) == true;
            quiet = wanted ? 0 : quiet + Time.UnscaledDelta;
            if (wanted && lentFrom is null)
                Lend();
            else if (!wanted && lentFrom is not null && quiet > CountedSeconds)
                GiveBack();
        }

        protected override void OnDisabled()
        {
            if (lentFrom is not null)
                GiveBack();
        }

        private void Lend()
        {
            if (Instance?.GetTarget(TargetType.Gold) is not { } gold)
                return;
            purse.SetActive(true);
            lentFrom = gold.targetTransform;
            Aim(gold, purse.Find("Icon")!);
        }

        private void GiveBack()
        {
            if (Instance?.GetTarget(TargetType.Gold) is { } gold && lentFrom is not null)
                Aim(gold, lentFrom);
            (lentFrom, quiet) = (null, 0);
            purse.SetActive(false);
        }

        private static void Aim(RewardTargetConfig target, Node place)
        {
            (target.targetTransform, target.playable) = (place, [place]);
            target.tessaryPlayables = [.. place.GetAll<ITessaryPlayable>()];
        }
    }
}
