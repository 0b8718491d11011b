/*
 * Builds the animated nodes that the rooms and the garden share for showing an upgrade. One part
 * wraps a single piece with a hammer, a burst and a flying star; another is a screen-wide layer
 * with the dust cloud and the stars that follow it; the rest are the closing confetti and the
 * resident. Nothing here starts itself: each node is bound by name to a trigger or flag of a view
 * model. The work's length is shared, so that hammer, dust and reveal keep time with each other.
 */
using static Caldrin.Content.Ui;

namespace Caldrin.Content;

/// <summary>What the work on the rooms and the garden looks and sounds like.</summary>
public static class Renovation
{
    /// <summary>
    /// The clip in WorkedOn has fixed keys around this one, so it must lie between 0.84, where the
    /// last squash ends, and 1.04, where the spring peaks.
    /// </summary>
    private const float WorkSeconds = AssetSystemViewModel.upgradeAnimTime;
    private const float FogSize = 420;

    /// <summary>
    /// Seconds into the work. Knocks, hammer swings and squashes all derive from these, so changing
    /// one moves all three.
    /// </summary>
    private static readonly float[] Blows = [0.18f, 0.44f, 0.7f];

    /// <summary>
    /// Stretches the square cloud over a spot: 580 by 380 gives about 1.38 by 0.9.
    /// </summary>
    public static MVector3 FogScale(Spot spot) => new(spot.Width / FogSize, spot.Height / FogSize, 1);

    /// <summary>At every step a hammer knocks on it, that high above its foot, and it springs up when the work is done.</summary>
    public static Node WorkedOn(Node thing, float height)
    {
        // Capped at 200, so that on a tall piece the hammer stays low while the burst and the star
        // keep the full height.
        var hammer = Box("Hammer", 0, 0, Icon(Icons.Hammer, 170).At(-40, 60)).At(130, Math.Min(height, 200)).Hidden();
        foreach (var blow in Blows)
            hammer.Sounding(Sounds.Knock, delay: blow);
        var done = Box("Done", 0, 0, Burst("art/ui/sparkle", count: 10, size: 70)).At(0, height).Sounding(Sounds.Pop).Hidden();
        // Tracks find their nodes by the names given above; the empty path is the piece itself.
        var clip = new AnimationClip()
            .Active("Hammer", [(WorkSeconds - 0.01f, 1), (WorkSeconds, 0)])
            .Angle(
                "Hammer",

                [
                    (0, 0),
                    .. Blows.SelectMany(blow => new Keyframe[] { (blow - 0.08f, -30), (blow, 60, Ease.InQuad) }),
                    (WorkSeconds, 0),
                ])
            .ScaleY(
                "",

                [
                    (0, 1),
                    .. Blows.SelectMany(Squash),
                    (WorkSeconds, 0.95f),
                    (1.04f, 1.07f, Ease.OutQuad),
                    (1.3f, 1, Ease.OutBack),
                ])
            .Active("Done", [(WorkSeconds - 0.01f, 0), (WorkSeconds, 1), (1.8f, 1)]);
        var flight =
            RewardFlights.Flight(UIItemFlyManager.TargetType.AssetRoomMainLevelSum, nameof(UpgradeModel.FlyProgressEvent));
        // One star for each step, whatever the amount.
        flight.minNumber = flight.maxNumber = 1;
        return thing.With(hammer, done, Box("Star", 0, 0).At(0, height).With(flight))
            .Reacting(nameof(UpgradeModel.PreUpgradeTrigger), clip);

        // A blow at 0.18 presses from 0.16, is lowest at 0.22 and is over by 0.32, before the next
        // begins at 0.42.
        static Keyframe[] Squash(float blow) => [(blow - 0.02f, 1), (blow + 0.04f, 0.96f), (blow + 0.14f, 1)];
    }

    /// <summary>The cloud of dust behind which a picture changes for a better one, and the stars that show it off.</summary>
    public static Node Fog()
    {
        var dust = Effects.Puff with
        {
            Burst = 6,
            Rate = 60,
            Duration = WorkSeconds,
            Area = new(FogSize * 0.75f),
            Speed = (40, 220),
            Size = (170, 250),
            Colors = [Color.White, Palette.Cream],
        };
        // The same instance goes to the node and to its play binder, which starts it on the
        // trigger.
        var cloud = new ParticleEffect { Style = dust, PlaysWhenEnabled = false };
        var stars = Box("Stars", 0, 0, Burst(Icons.Star, count: 12, size: 80)).Sounding(Sounds.Upgrade).Hidden();
        return Group("Fog",
            Box("Cloud", 0, 0).With(
                cloud,
                new ParticlePlayBinder { sourcePath = nameof(RoomModel.FUpgradeMaskFogTrigger), fx = cloud },
                new RectTransformBinder
                {
                    anchoredPositionPath = nameof(RoomModel.UpgradeMaskFogPos),
                    scalePath = nameof(RoomModel.UpgradeMaskFogScale),
                }),
            Box("Reveal", 0, 0, stars)
                .With(new RectTransformBinder { anchoredPositionPath = nameof(RoomModel.UpgradeMaskPos) })
                .Reacting(
                    nameof(RoomModel.FUpgradeMaskSkeletonTrigger),
                    new AnimationClip()
                        .Active("Stars", [(WorkSeconds + 0.19f, 0), (WorkSeconds + 0.2f, 1), (WorkSeconds + 1.2f, 1)])));
    }

    /// <summary>Confetti, when the last piece is finished.</summary>
    public static Node Celebration() => Group("Celebration", Confetti().Sounding(Sounds.Cheer).Hidden())
        .Reacting(nameof(RoomModel.FixDoneTrigger), new AnimationClip().Active("Confetti", [(0, 1), (3.5f, 1)]));

    /// <summary>Somebody who ponders what the room still needs, and dances once it is finished.</summary>
    public static Node Resident(Func<string, Node> doing) => Group("Resident",
        Group("Waiting", doing(Moves.Think)).HiddenWhen(nameof(RoomModel.AllFixDone)),
        Group("Delighted", doing(Moves.Dance)).ShownWhen(nameof(RoomModel.AllFixDone)));
}
