using static Caldrin.Content.Ui;

namespace Caldrin.Content;

/// <summary>The player's gold and diamonds, at the top of every screen where they are earned or spent.</summary>
public static class HeadPanel
{
    public const string Gold = "GoldCounter";
    public const string Diamonds = "DiamondCounter";

    private const float CountingSeconds = 0.7f;

    public static Node Build() => Panel(ScreenStates.HeadPanel,
            StepsAside(GoldBalance(Gold).At(Alignment.TopLeft, 200, -88)),
            StepsAside(Balance(
                    Diamonds,
                    Icons.Diamond,
                    nameof(PlayerCharacter.ViewDiamond),
                    nameof(PlayerCharacter.Diamond),
                    nameof(PlayerCharacter.ViewDiamondAnimTrigger))
                .At(Alignment.TopLeft, 540, -88)))
        .From(PlayerCharacter.BindingName);

    /// <summary>
    /// Fades a counter out while the list of levels is open, whose ribbon reaches the counters' row on a wide window;
    /// nothing is earned or spent there that the counter would need to show.
    /// </summary>
    private static Node StepsAside(Node counter) =>
        counter.With(new MakesWayForBoxes { window = counter.GetOrAdd<CanvasGroup>(), only = ScreenStates.SelectLevelMessageBox });

    /// <summary>The gold counter alone, under another name, for a screen that shows it by itself.</summary>
    public static Node GoldBalance(string name) => Balance(
            name,
            Icons.Coin,
            nameof(PlayerCharacter.ViewGold),
            nameof(PlayerCharacter.Gold),
            nameof(PlayerCharacter.ViewGoldAnimTrigger));

    private static Node Balance(string name, string icon, string shownPath, string amountPath, string triggerPath)
    {
        var counter = Counter(name, icon, Words.By(() => new CounterText()));
        counter.Find("Text")!.Add(new ChangeableValueAutoBinder
        {
            componentType = ChangeableValueAutoBinder.ComponentType.Custom,
            triggerType = ChangeableValueAutoBinder.TriggerType.AnimationTrigger,
            startValuePath = shownPath,
            targetValuePath = amountPath,
            triggerPath = triggerPath,
            duration = CountingSeconds,
            initOnChange = true,
        });
        return counter;
    }
}
