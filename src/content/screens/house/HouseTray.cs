using static Caldrin.Content.Ui;
using static Caldrin.Content.Words;

namespace Caldrin.Content;

/// <summary>
/// The bottom of a room and of the garden: a card for each thing that can be improved, and the videos that pay for it.
/// </summary>
public static class HouseTray
{
    private const float CardsY = 286;
    private const float CardHeight = 310;
    private const string IsFinished = nameof(UpgradeModel.IsMaxMainLevel);
    private const float StepSeconds = 0.4f;

    /// <param name="modelsPath">The bound list of pieces or patches.</param>
    /// <param name="cards">One for each, in the list's order.</param>
    public static Node Cards(string modelsPath, Node[] cards) => Tray(Row(10, cards).Seats(modelsPath, cards));

    /// <summary>A piece that must wait for another shows that other beside its lock, as it looks now.</summary>
    public static Node FurnitureCard(string id) => UpgradeCard(
        id, width: 200, nameof(FurnitureAssetItemModel.PreFASatisfy),
        () => BoundIcon(nameof(FurnitureAssetItemModel.Icon), UIFlyItemBinder.AssetSystemConverter), animated: true,
        waitsFor: Row(6,
                Icon(Icons.Lock, 48),
                Plate(Palette.Cream, 124, 76,
                    BoundIcon(nameof(FurnitureAssetItemModel.WaitsForIcon), UIFlyItemBinder.AssetSystemConverter, 72)))
            .Named("WaitsFor")
            .ShownWhen(nameof(FurnitureAssetItemModel.WaitsForPiece)),
        waitsForPath: nameof(FurnitureAssetItemModel.WaitsForPiece));

    /// <summary>
    /// A card for each patch, by its id and the picture of it finished. One that waits at a milestone shows the patch it waits
    /// for beside its lock.
    /// </summary>
    public static Node[] PatchCards(params (string Id, string Picture)[] patches) =>
    [
        .. patches.Select(patch => UpgradeCard(
            patch.Id, width: 400, nameof(RoomAssetPatchItemModel.PatchWayLevelSatisfy), () => Picture($"art/garden/{patch.Picture}"),
            waitsFor: Group("WaitsFor", [.. patches.Where(other => other.Id != patch.Id).Select(other => Row(6,
                        Icon(Icons.Lock, 48),
                        Plate(Palette.Cream, 210, 76, Picture($"art/garden/{other.Picture}").Sized(194, 68)))
                    .Named($"WaitsFor{other.Id}")
                    .ShownIn(nameof(RoomAssetPatchItemModel.WaitsForPatch), other.Id))])
                .ShownWhen(nameof(RoomAssetPatchItemModel.WaitsForOther)),
            waitsForPath: nameof(RoomAssetPatchItemModel.WaitsForOther))),
    ];

    /// <summary>Lies over the cards of a finished room until its reward is taken.</summary>
    public static Node Finished()
    {
        var reward = Amount(
            BoundIcon(
                nameof(RewardItemModel.IconName),
                UIFlyItemBinder.RewardConverter,
                72), Number(nameof(RewardItemModel.Amount)), size: 56);
        return Tray(Card(1044, CardHeight + 10,
                Highlight(),
                Body("House.Finished", width: 480, size: 60).At(-240, 52),
                Row(36).Lists(nameof(RoomModel.RewardItemModels), reward).At(-240, -50),
                TextButton("ClaimRoomButton", Tone.Green, Icon(Icons.Gift), "House.Claim", width: 440).At(260, 0)
                    .Runs(nameof(RoomModel.ClaimFixDoneRewardCommand))
                    .OnFace(Badge())
                    .Pulsing()).PoppingIn(from: 0.7f))
            .ShownWhen(nameof(RoomModel.CanClaimFixDoneReward));
    }

    public static Node Offers() => Row(24,
            Offer("FreeGoldButton", Icons.Coin, UIItemFlyManager.TargetType.Gold)
                .Inside(nameof(AdvertisementViewModel.AssetSystemFreeGold)),
            Offer("FreeDiamondButton", Icons.Diamond, UIItemFlyManager.TargetType.Diamond)
                .Inside(nameof(AdvertisementViewModel.AssetSystemFreeDiamond)))
        .Named("Offers")
        .At(Alignment.Bottom, 0, 66)
        .With(new Landmark())
        .From(nameof(AdvertisementViewModel));

    /// <summary>The clerk's words keep clear of it, so that he never stands in front of the cards and on their videos.</summary>
    private static Node Tray(Node content) => Box("Cards", 0, 0, content.With(new Landmark())).At(Alignment.Bottom, 0, CardsY);

    /// <summary>
    /// It shows a lock and a word in place of the price while it has to wait for the others, or else
    /// <paramref name="waitsFor"/>, shown by <paramref name="waitsForPath"/>, to say which.
    /// </summary>
    private static Node UpgradeCard(
        string id,
        float width,
        string isItsTurnPath,
        Func<Node> picture,
        bool animated = false,
        Node? waitsFor = null,
        string? waitsForPath = null)
    {
        var cost = Number(nameof(UpgradeModel.PaymentPrice));
        var price = Row(4,
            BoundIcon(nameof(UpgradeModel.PaymentIcon), UIFlyItemBinder.RewardConverter, 52),
            Caption(cost, width: 104, size: 44).ShownWhen(nameof(UpgradeModel.UpGradeCanPay)),
            Caption(cost, width: 104, size: 44).Tinted(Palette.Coral).HiddenWhen(nameof(UpgradeModel.UpGradeCanPay)));
        var steps = StepBar(width - 40, animated);
        var button = ThickButton($"{id}UpgradeButton", Tone.Yellow, width, CardHeight,
            // The picture takes most of the face, so that a player knows each piece at a glance.
            Plate(Palette.Cream, width - 14, 168, picture().Sized(width - 22, 156).At(0, 4)).At(0, 50),
            steps.Scaled(0.8f).At(0, -40),
            price.At(0, -104).ShownWhen(isItsTurnPath),
            // The lock says that this step comes after others, and shows which where it is one piece; a tap names it.
            Group("Waiting",
                    waitsFor is null
                        ? Later()
                        : Later().HiddenWhen(waitsForPath!),
                    waitsFor ?? Group("None"))
                .At(0, -104)
                .HiddenWhen(isItsTurnPath),
            Badge().At(Alignment.TopRight, -24, -14).ShownWhen(nameof(UpgradeModel.CanUpgrade)));
        if (id == Tutorial.FirstPiece)
            button.Teaches(GuideStepType.IntroAssetSystem_WindowUpgradeBtn, hand: Alignment.TopRight);
        return Box($"{id}Card", width, CardHeight,
            button.Runs(nameof(UpgradeModel.UpgradeCommand)).HiddenWhen(IsFinished),
            Card(width, CardHeight, picture().Sized(width - 24, 196).At(0, 44), Icon(Icons.Tick, 76).At(0, -96))
                .ShownWhen(IsFinished));
    }

    private static Node Later() =>
        Row(6, Icon(Icons.Lock, 48), Caption("House.Later", width: 120, size: 38).With(new SizeFitter { FitsWidth = true }))
            .Named("Later");

    /// <summary>
    /// Each paid step of a piece of furniture or of a patch is a look of its own, so its bar counts its looks. A piece's bar
    /// grows from where it stood before a step.
    /// </summary>
    private static Node StepBar(float width, bool animated)
    {
        if (!animated)
        {
            return ProgressBar(
                nameof(RoomAssetPatchItemModel.MainLevelProgress),
                width,
                Palette.Leaf,
                Bound(nameof(RoomAssetPatchItemModel.MainLevelFormat)));
        }

        var bar = ProgressBar(null, width, Palette.Leaf, Bound(nameof(FurnitureAssetItemModel.MainLevelFormat)));
        bar.Find("Fill")!.Add(new ChangeableValueAutoBinder
        {
            componentType = ChangeableValueAutoBinder.ComponentType.ImageFill,
            valueType = ChangeableValueAutoBinder.ValueType.Float,
            triggerType = ChangeableValueAutoBinder.TriggerType.AnimationTrigger,
            startValuePath = nameof(FurnitureAssetItemModel.PreMainLevelProgress),
            targetValuePath = nameof(FurnitureAssetItemModel.MainLevelProgress),
            triggerPath = nameof(FurnitureAssetItemModel.MainLevelProgressTrigger),
            duration = StepSeconds,
            initOnChange = true,
        });
        return bar;
    }

    /// <summary>Says what it pays, or else how long it is until the next video.</summary>
    private static Node Offer(string name, string currency, UIItemFlyManager.TargetType counter)
    {
        const string State = nameof(AdvertisementItemModel.CurAvertisementState);
        const int Lettering = 44;
        return ThickButton(name, Tone.Yellow, width: 420, height: 112,
                Icon(Icons.Video, 72).At(Alignment.Left, 68, 0),
                Amount(Icon(currency, 60), Bound(nameof(AdvertisementItemModel.RewardAmount), "+{0}"), Lettering).At(40, 0)
                    .ShownIn(State, AvertisementState.Normal),
                Caption(Bound(nameof(AdvertisementItemModel.CountDownFormat)), width: 280, Lettering).At(40, 0)
                    .ShownIn(State, AvertisementState.TimeDown),
                Caption("House.Tomorrow", width: 280, Lettering)
                    .At(40, 0)
                    .ShownWhen(nameof(AdvertisementItemModel.DailyCountZero)))
            .Runs(nameof(AdvertisementItemModel.ClaimCommand))
            .With(RewardFlights.Flight(counter, nameof(AdvertisementItemModel.GetRewardTrigger)));
    }
}
