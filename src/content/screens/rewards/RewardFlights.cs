/*
 * Sets up flights of reward icons from where they are won to where they are counted. Build makes
 * the layer and gives its UIItemFlyManager a table that pairs each target type with a landing
 * node, an icon and a sound. Flight and PrizeFlight make the binders that start a flight from the
 * node they are put on, and name a target type rather than a node, so a type used there needs an
 * entry in the table or a target path set on the binder. Both draw on two shared templates, which
 * FlyingIcon builds.
 */
using static Caldrin.Content.Ui;
using static Tessary.Caldrin.UIItemFlyManager;

namespace Caldrin.Content;

/// <summary>The layer over all panels in which rewards fly, the places that they fly to, and the look of a flight.</summary>
public static class RewardFlights
{
    private const int SortingOrder = 500;
    private const int Handful = 8;

    private static readonly Template SmallIcon = new("FlyingIcon", () => FlyingIcon(size: 92, burst: 210, shrinksTo: 0.85f));
    /// <summary>
    /// With no burst it doesn't scatter, and it ends at 300 × 0.35 = 105 across, near the small
    /// icon's 92 × 0.85 = 78.
    /// </summary>
    private static readonly Template LargeIcon = new("FlyingPrize", () => FlyingIcon(size: 300, burst: 0, shrinksTo: 0.35f));

    public static Node Build(Node head, Node homeButton)
    {
        var layer = Group("Flights")
            .With(new Canvas { OverrideSorting = true, SortingOrder = SortingOrder, TakesPointer = false });
        // The head panel must already hold its counters under the names that HeadPanel gives them,
        // since their icons are looked up here by path.
        return layer.With(FreeGold()).With(new UIItemFlyManager
        {
            flyItemParent = layer,
            maxFlyDuration = 0.6f,
            rewardTarget =
            [
                Target(TargetType.Gold, head.Find($"{HeadPanel.Gold}/Icon")!, Icons.Coin, sound: Sounds.Coin),
                Target(TargetType.Diamond, head.Find($"{HeadPanel.Diamonds}/Icon")!, Icons.Diamond, sound: Sounds.Ding),
                Target(TargetType.GameEndBackBtn, homeButton, Icons.Chest, sound: Sounds.Thump),
                Target(TargetType.AssetRoomMainLevelSum, layer.AddChild(HouseHeader.StarTarget()), Icons.Star, Sounds.Ding),
            ],
        });
    }

    /// <summary>A handful of small icons, from the node that it is put on.</summary>
    public static UIFlyItemBinder Flight(TargetType target, string triggerPath, string donePath = "") => new()
    {
        sourcePath = triggerPath,
        callbackPath = donePath,
        targetType = target,
        iconTemplate = SmallIcon,
        minNumber = Handful,
        maxNumber = Handful,
        holdSpan = 0.06f,
        moveSpeed = 1500,
    };

    /// <summary>One large picture of a bound name.</summary>
    public static UIFlyItemBinder PrizeFlight(TargetType target, string triggerPath, string donePath, string iconPath)
    {
        // Starts from the handful's settings and replaces what differs; the hold span stays as
        // Flight sets it.
        var flight = Flight(target, triggerPath, donePath);
        (flight.iconPath, flight.iconTemplate, flight.minNumber, flight.maxNumber, flight.moveSpeed) =
            (iconPath, LargeIcon, 1, 1, 700);
        return flight;
    }

    /// <summary>The gold of the free video opens no box to fly from.</summary>
    private static Node FreeGold() => Box("FreeGold", 0, 0)
        .From(nameof(GetRewardViewModel))
        .With(Flight(TargetType.Gold, nameof(GetRewardViewModel.GetRewardTrigger), nameof(GetRewardViewModel.GetRewardFlyDone)));

    /// <summary>Makes a place that icons land on bump and sound at each landing.</summary>
    public static Node Bumping(Node place, string sound)
    {
        // Rises to 1 at 0.35 of the 0.22 seconds, about 0.08 seconds in, and returns to 0, so that
        // the place ends at its own size.
        var bump = new Curve(new CurveKey(0, 0, OutSlope: 6), new CurveKey(0.35f, 1), new CurveKey(1, 0));
        place.Add(new ItemScalePlayable
        {
            duration = 0.22f,
            scaleCurve = bump,
            scaleRange = [Vector3.One, new(1.28f, 1.28f, 1)],
        });
        place.Add<PlayedCue>().Played.Wire(() => SoundScene.Play(sound));
        return place;
    }

    /// <summary>
    /// Changes the place it is given: Bumping adds its parts to that very node, which is then also
    /// the playable.
    /// </summary>
    private static RewardTargetConfig Target(TargetType type, Node place, string icon, string sound) => new()
    {
        type = type,
        targetTransform = Bumping(place, sound),
        icon = Assets.Load<Sprite>(icon),
        playable = [place],
    };

    private static Node FlyingIcon(float size, float burst, float shrinksTo)
    {
        var icon = Icon(Icons.Coin, size);
        return icon.With(new UIFlyItem
        {
            icon = icon.Require<Image>(),
            holdTime = 0.3f,
            explosionForce = burst,
            explosionCurve = new Curve(new CurveKey(0, 0, OutSlope: 3), new CurveKey(1, 1)),
            handleInRange = new(-260, 260),
            constValue = burst > 0 ? -220 : 420,
            enableScale = true,
            targetScale = new(shrinksTo, shrinksTo, 1),
        });
    }
}
