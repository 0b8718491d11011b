using static Caldrin.Content.Ui;
using static Caldrin.Content.Words;
using static Tessary.Caldrin.UIItemFlyManager;

namespace Caldrin.Content;

/// <summary>
/// Hands rewards over: out of a chest, from which they fly to where they belong, or as an outfit that Jane tries on.
/// </summary>
public static class RewardBox
{
    private const string Kind = nameof(GetRewardViewModel.CurOpenRewardType);
    private const string State = nameof(GetRewardViewModel.CurOpenRewardState);
    private const float StageSize = 480;

    // A treasure's name, and under it where it goes, which is read as well as the name, clear of the button below.
    private const float NameY = -105;
    private const int DestinationSize = 44;

    // Where the treasure itself stands, over its name; the chest's stars spring up from there, clear of the words below.
    private const float TreasureY = 70;
    private const float DestinationY = -186;

    public static Node Build()
    {
        var (collect, keep) =
            (Closing("CollectButton", Tone.Green, "Reward.Collect"), Closing("LaterButton", Tone.Violet, "Reward.Later"));
        var shelf = Box("Shelf", 0, 0).At(Alignment.Bottom, 0, 180);
        return MessageBox(ScreenStates.GetRewardMessageBox,
                Group("Rewards",
                    shelf,
                    Chest(collect, shelf).ShownIn(Kind, OpenRewardType.NormalRewards, OpenRewardType.TreasureAsset),
                    Outfit(keep).ShownIn(Kind, OpenRewardType.Skin)).From(nameof(GetRewardViewModel)))
            .BackPresses(collect, keep);
    }

    private static Node Closing(string name, Tone tone, Words words) =>
        TextButton(name, tone, words).Runs(nameof(GetRewardViewModel.CloseTopCommand));

    private static Node Chest(Node collect, Node shelf) => Window("Reward.Title",
        Halo(StageSize,
            ShutChest().ShownIn(State, OpenRewardState.PrepareBuy, OpenRewardState.OpenAnim),
            Group("Opened", Fountain(Icons.Star, size: 70).At(0, TreasureY), Row(10).Lists(nameof(GetRewardViewModel.RewardItemModels), Cell(shelf)))
                .Sounding(Sounds.Treasure)
                .ShownIn(State, OpenRewardState.AlreadyGet)),
        Box("Buttons", 540, 164,
            collect.PoppingIn(delay: 0.2f).ShownIn(State, OpenRewardState.AlreadyGet),

            // Seen only if the treasure is refused, which would otherwise leave no way out.
            Closing("LeaveButton", Tone.Violet, "Reward.Later").PoppingIn(delay: 1).ShownIn(State, OpenRewardState.PrepareBuy)));

    /// <summary>It opens at a tap, or by itself after a moment.</summary>
    private static Node ShutChest()
    {
        const string Opening = nameof(Opening);
        var graph = new AnimatorGraph()
            .State("Shut", new AnimationClip().Active("Open", 0))
            .State(Opening, new AnimationClip()
                .Angle("", [(0, 0), (0.07f, 8), (0.16f, -8), (0.25f, 7), (0.32f, 0)])
                .ScaleY("", [(0.2f, 1), (0.32f, 0.8f), (0.44f, 1.2f, Ease.OutQuad), (0.58f, 1)])
                .Active("Shut", [(0.33f, 1), (0.34f, 0)])
                .Active("Open", [(0.33f, 0), (0.34f, 1)]))
            .Transition("Shut", Opening, When.Triggered(Opening));
        var opener = Group("Opener")
            .With(new HitArea(), new Button(), new AutoExecuteButtonBinder
            {
                path = nameof(GetRewardViewModel.OpenAnimCommand),
                delayTime = 0.5f,
            });
        return Box("Chest", 360, 360,
                Icon(Icons.Chest, 360).Named("Shut"),
                Icon(Icons.ChestOpen, 360).Named("Open").Sounding(Sounds.Unlock),
                opener.ShownIn(State, OpenRewardState.OpenAnim))
            .With(
                new Animator { Graph = graph },
                new AnimatorBinder
                {
                    path = nameof(GetRewardViewModel.BoxAnimatorOpenTrigger),
                    parameterType = ParameterType.Trigger,
                    parameterName = Opening,
                });
    }

    /// <summary>Of its two flights, one finds a currency's counter and the other a treasure's own place.</summary>
    private static Node Cell(Node shelf)
    {
        const string Collected = nameof(RewardItemModel.CollectRewardEvent);
        const string Landed = nameof(RewardItemModel.FlyTargetDone);
        var toCounter = RewardFlights.Flight(TargetType.None, Collected, Landed);
        toCounter.targetTypePath = nameof(RewardItemModel.TargetType);
        var toPlace =
            RewardFlights.PrizeFlight(TargetType.TreasureAssetIDBinding, Collected, Landed, nameof(RewardItemModel.IconName));
        toPlace.targerIDPath = nameof(RewardItemModel.ItemID);

        var name = Body(Translated(nameof(RewardItemModel.Name)), width: 700, size: 56).At(0, NameY)
            .With(new Node("Fallback", new FallbackFlyTarget { path = nameof(RewardItemModel.ItemID), place = shelf }));

        // Where the treasure goes, which its card in the list of levels then leads to.
        var destination = Body(Bound(nameof(RewardItemModel.Destination)), width: 700, size: DestinationSize, lines: 2)
            .Named("Destination")
            .At(0, DestinationY);
        return Box("Reward", 270, 400,
                BoundIcon(nameof(RewardItemModel.IconName), UIFlyItemBinder.RewardConverter, 250)
                    .At(0, TreasureY)
                    .With(toCounter, toPlace)
                    .Bobbing(),
                Caption(Bound(nameof(RewardItemModel.Amount), "+{0}"), width: 270, size: 76).At(0, -150)
                    .ShownIn(nameof(RewardItemModel.TargetType), TargetType.Gold, TargetType.Diamond),
                name.ShownIn(nameof(RewardItemModel.TargetType), TargetType.TreasureAssetIDBinding),
                destination.ShownIn(nameof(RewardItemModel.TargetType), TargetType.TreasureAssetIDBinding))
            .PoppingIn();
    }

    /// <summary>
    /// It asks whether she likes the outfit while it is on offer; once it is hers, the box hands it over as every reward is
    /// handed over, and asks only whether she wears it now.
    /// </summary>
    private static Node Outfit(Node keep)
    {
        var window = OutfitWindow(keep);
        window.Find("Ribbon")!.ShownIn(State, OpenRewardState.PrepareBuy);
        return window.With(Ribbon("Reward.Title").Named("GotRibbon").At(Alignment.Top, 0, -16)
            .ShownIn(State, OpenRewardState.OpenAnim, OpenRewardState.AlreadyGet));
    }

    private static Node OutfitWindow(Node keep) => Window("Reward.Outfit",
        Halo(StageSize + 40, Cast.InCanvas(Cast.Jane, Moves.Proud, 1.05f).At(0, -250)
            .With(new SkeletonSkinBinderBySimple { path = nameof(GetRewardViewModel.TopSkinName) })),
        Column(24,
                VideoButton("GetOutfitButton", "Reward.GetIt").Runs(nameof(GetRewardViewModel.ViewAdGetTopRewardCommand)),
                LinkButton("DeclineButton", "Result.NoThanks").Runs(nameof(GetRewardViewModel.CancelGetSkinByAdsCommand)),

                // The outfits that a win offers are the ranks' own, which the outfit cards speak of.
                Body("Reward.OrInRank", width: 620, size: 48).Named("OrInRank"))
            .ShownIn(State, OpenRewardState.PrepareBuy),
        Column(24, TextButton("WearButton", Tone.Green, "Reward.Wear").Runs(nameof(GetRewardViewModel.DressSkinCommand)), keep)
            .ShownIn(State, OpenRewardState.OpenAnim, OpenRewardState.AlreadyGet))
        .Sounding(Sounds.Magic);
}
