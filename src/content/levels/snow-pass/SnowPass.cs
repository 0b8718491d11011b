namespace Caldrin.Content;

/// <summary>The scenery of the fourth chapter: a mountain road in blue snow, and the two caves along it.</summary>
public static class SnowPass
{
    public const string Pine = Folder + "/pine";
    public const string Cabin = Folder + "/cabin";
    public const string Rocks = Folder + "/rocks";
    public const string Pennants = Folder + "/pennants";
    public const string Overhang = Folder + "/overhang";
    public const string CaveMouth = Folder + "/cave-mouth";
    public const string Pond = Folder + "/pond";
    public const string PondHole = Folder + "/pond-hole";
    public const string Pit = Folder + "/pit";
    public const string PitCover = Folder + "/pit-cover";
    public const string Lava = Folder + "/lava";
    public const string SpringSign = Folder + "/spring-sign";

    /// <summary>A wall of ice that reaches from its pivot to the right, <see cref="CliffTop"/> high.</summary>
    public const string Cliff = Folder + "/cliff";
    public const float CliffTop = 5;

    /// <summary>How far above the ground the snow lies on the <see cref="Overhang"/>.</summary>
    public const float OverhangTop = 7.6f;

    /// <summary>How far above the ground the seat of the sled is.</summary>
    public const float SledSeat = 0.85f;

    private const string Folder = "art/scenery/snow-pass";

    /// <summary>Snow that is kicked up or bursts.</summary>
    public static ParticleStyle Powder => Effects.Puff with { Burst = 18, Colors = [Color.White, Color.Hex(0xd5e6fb)] };

    /// <summary>Rises without end.</summary>
    public static ParticleStyle Steam =>
        Effects.Smoke with { Burst = 0, Rate = 4, Loops = true, Colors = [Color.White], Size = (60, 110) };

    /// <summary>Starts with flakes already in the air. The long round keeps that first burst from coming again.</summary>
    private static ParticleStyle Flurry => Effects.Snowfall with { Burst = 50, Duration = 3600 };

    /// <summary>
    /// Sky, peaks and a snowy road with the ruts of the cart; below it a sled's track, a frozen stream with reeds and rocks,
    /// and a fallen pine in the drifts at the picture's foot. A wide screen's sides show a stump and a sled left in the drifts,
    /// then the snow bare.
    /// </summary>
    public static void Road(Set set)
    {
        set.Sky($"{Folder}/sky");
        set.Cloud(-3, 9.4f, scale: 0.8f);
        set.Cloud(4.4f, 7.6f, scale: 0.55f);
        set.Far($"{Folder}/far");
        set.Ground($"{Folder}/ground", $"{Folder}/ground-2", $"{Folder}/ground-3", $"{Folder}/ground-bare");
        set.Emitter(Flurry, 1, 7);
    }

    /// <summary>The far side of the pass at sunset, with the King's castle in view.</summary>
    public static void Descent(Set set)
    {
        set.Sky($"{Folder}/dusk");
        set.Cloud(-3.4f, 9, scale: 0.7f);
        set.Prop($"{Folder}/castle", 2.4f, 4.4f, order: Depth.Far - 1);
        set.Far($"{Folder}/foothills");
        // The slope below the track: a frozen lake pink with the sunset, its bank with pines, a fence and a cabin, and bright
        // drifts nearest; a wide screen's sides show other pieces, then the slope bare.
        set.Ground($"{Folder}/descent", $"{Folder}/descent-2", $"{Folder}/descent-3", $"{Folder}/descent-bare");
    }

    /// <summary>
    /// Icicles on a roof of blue ice over a shelf of ice; below it a frozen pool with fish caught in it, and ice boulders and
    /// crystals on the near floor. A wide screen's sides show stalagmites and other boulders, then the ice bare.
    /// </summary>
    public static void IceCave(Set set) => Cave(set, "ice", Color.White);

    /// <summary>
    /// A glowing roof over a ledge of warm rock; below it a river of lava with a cracked crust, and dark rocks and a steaming
    /// vent on the near floor. A wide screen's sides show other rocks and vents, then the floor bare.
    /// </summary>
    public static void HotCave(Set set) => Cave(set, "hot", Palette.Sun);

    /// <summary>Glides over ice with flailing arms, and wobbles to a stop.</summary>
    public static Film Skid(this Film film, Node actor, float to, float seconds = 0.8f) => film
        .Play(actor, Moves.Scared).Sound(Sounds.Slide).Move(actor, to, 0, seconds, Ease.OutQuad).Shake(actor, 6, seconds: 0.3f);

    private static void Cave(Set set, string kind, Color motes)
    {
        set.Sky($"{Folder}/{kind}-roof", Spread.Mirrored);
        set.Far($"{Folder}/{kind}-far");
        set.Ground($"{Folder}/{kind}-floor", $"{Folder}/{kind}-floor-2", $"{Folder}/{kind}-floor-3", $"{Folder}/{kind}-floor-bare");
        var rising = Flurry with { Burst = 14, Rate = 4, Direction = (70, 110), Speed = (20, 70), Colors = [motes] };
        set.Emitter(rising, 0, 5, Depth.Scenery + 1);
    }
}
