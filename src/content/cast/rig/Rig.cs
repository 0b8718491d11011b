/*
 * Turns a `Physique` and its costumes into the `SkeletonData` of one character. `Build` takes the
 * bones from `BonesOf`, shares the one `Slots` array among all characters, and has `Dress` make a
 * dictionary of attachments for every skin. Bones, slots and attachments find each other by the
 * names in `Joints`, so a name has to agree in all three. Physique measures are unscaled; the root
 * bone applies the scale to the figure, and `Build` applies it to the bounds.
 */
using static Caldrin.Content.Joints;

namespace Caldrin.Content;

/// <summary>The one jointed rig that all people share, so that a new character or skin is only new pictures.</summary>
internal static class Rig
{
    private const string Folder = "art/cast";

    /// <summary>
    /// The head of an outfit that comes with a hat, drawn without it: shown while something else is worn on the head, so
    /// that a cap put on over a deerstalker takes its place rather than sits on top of it.
    /// </summary>
    public const string BareHead = "head-bare";

    /// <summary>The faces look a little to the right of the middle.</summary>
    private const float FaceTurn = 8;

    /// <summary>Arms pass behind the head, but hands lie in front of it and of what they hold.</summary>
    private static readonly Slot[] Slots =
    [
        .. new[] { Shadow, Tail, Hair, BackLeg, BackFoot, FrontLeg, FrontFoot, Body, BackArm, FrontArm, Head }.Select(On),
        new(Eyes, Eyes, "eyes-open"),
        new(Pupils, Pupils),
        new(Lids, Lids),
        new(Brows, Lids, "brows-calm"),
        new(Mouth, Mouth, "mouth-smile"),
        new(Extra, Head),
        .. new[] { Hat, BackHand, Prop, FrontHand, Mood }.Concat(Stars).Select(On),
    ];

    /// <param name="moves">The moves by name; without them, everybody's.</param>
    public static SkeletonData Build(
        string name,
        Physique physique,
        (string Name, Costume Costume)[] skins,
        IReadOnlyDictionary<string, SkeletonMove>? moves = null)
    {
        // Leaves 60 pixels beyond each shoulder and 16 above the crown. A `Person` gets 208 by
        // 458; an `Ogre` gets 344 by 494, which its scale of 1.25 makes 430 by 617.5.
        var bounds = new Rect(-physique.Shoulder.X - 60, 0, 2 * (physique.Shoulder.X + 60), physique.Crown + 16);
        return new(name)
        {
            Bones = BonesOf(physique),
            Slots = Slots,
            Skins = [.. skins.Select(skin => new Skin(skin.Name, Dress(physique, skin.Costume)))],
            Moves = moves ?? MoveLibrary.All,
            Ambient = MoveLibrary.Ambient,
            Bounds = bounds.Transformed(Matrix3x2.CreateScale(physique.Scale)),
        };
    }

    /// <summary>
    /// A slot named after its bone, with no picture named for it here.
    /// </summary>
    private static Slot On(string bone) => new(bone, bone);

    /// <summary>
    /// Physique heights count from the ground but a bone's place counts from its parent, so the
    /// parent's height is subtracted: a `Person`'s head is at 256 - 116 = 140 above the body. The
    /// feet belong to the figure, not the body, so they stay put when `Crouch` lowers the hips. The
    /// prop's scale cancels the root's, so a held thing keeps its size in a mouse's hand as in an
    /// ogre's.
    /// </summary>
    private static Bone[] BonesOf(Physique physique)
    {
        var (hip, shoulder, neck) = (physique.Hip, physique.Shoulder, physique.Neck);
        return
        [
            new(Root, Scale: physique.Scale),
            new(Shadow, Root),
            new(Figure, Root),
            new(BackFoot, Figure, -hip.X, Physique.AnkleHeight),
            new(FrontFoot, Figure, hip.X, Physique.AnkleHeight),
            new(Body, Figure, 0, hip.Y),
            new(Tail, Body, -52, 8),
            new(BackLeg, Body, -hip.X),
            new(FrontLeg, Body, hip.X),
            new(BackArm, Body, -shoulder.X, shoulder.Y - hip.Y),
            new(FrontArm, Body, shoulder.X, shoulder.Y - hip.Y),
            new(BackHand, BackArm, 0, -physique.ArmLength),
            new(FrontHand, FrontArm, 0, -physique.ArmLength),
            new(Prop, FrontHand, Scale: 1 / physique.Scale),
            new(Head, Body, 0, neck - hip.Y),
            new(Hair, Head, -84, 156),
            new(Hat, Head, 0, physique.Crown - neck - 30),
            new(Lids, Head, FaceTurn, physique.Eyes - neck),
            new(Eyes, Lids),
            new(Pupils, Eyes),
            new(Mouth, Head, FaceTurn, physique.Mouth - neck, Scale: physique.MouthScale),
            new(Mood, Head, 122, physique.Crown - neck),
            .. Stars.Select(star => new Bone(star, Head, 0, physique.Crown - neck + 20, Scale: physique.StarScale)),
        ];
    }

    private static Dictionary<string, Attachment> Dress(Physique physique, Costume costume)
    {
        var complexion = Color.Hex(costume.Complexion);
        // The template for hands, arms and legs; each copy below must name its own `EndBone`,
        // which is empty here.
        var limb = new Limb("", 0, physique.ArmWidth, complexion) { OutlineWidth = physique.Outline, OutlineColor = Palette.Ink };
        var hand = limb with { Width = physique.ArmWidth + 8 };
        // Without a sleeve colour the sleeve covers a share of 0, so the 0 passed as its colour
        // does not matter.
        var arm = limb with
        {
            Length = physique.ArmLength,
            Side = -1,
            Curl = 0.16f,
            Sleeve = costume.Sleeves is null ? 0 : costume.SleeveLength,
            SleeveColor = Color.Hex(costume.Sleeves ?? 0),
        };
        // From hip to ankle when standing: 116 - 28 = 88 for a `Person`. Bare legs take the
        // complexion.
        var leg = limb with
        {
            Length = physique.Hip.Y - Physique.AnkleHeight,
            Width = physique.LegWidth,
            Color = Color.Hex(costume.Trousers ?? costume.Complexion),
        };

        // The shadow widens with the shoulders: 144 / 144 = 1 for a `Person`, 212 / 144 = 1.47 for
        // an `Ogre`.
        Dictionary<string, Attachment> attachments = new()
        {
            [Shadow] = Picture("shadow") with { Scale = (physique.Shoulder.X + 100) / 144 },
            [Head] = Picture($"{costume.Pictures}/head"),
            [Body] = Picture($"{costume.Body ?? costume.Pictures}/body"),
            [BackArm] = arm with { EndBone = BackHand },
            [FrontArm] = arm with { EndBone = FrontHand },
            [BackHand] = hand with { EndBone = BackHand },
            [FrontHand] = hand with { EndBone = FrontHand },
            [BackLeg] = leg with { EndBone = BackFoot },
            [FrontLeg] = leg with { EndBone = FrontFoot },
            [BackFoot] = Picture($"shoes/{costume.Shoes}"),
            [FrontFoot] = Picture($"shoes/{costume.Shoes}"),
        };
        // These may be missing, so they are sought with `Find` and skipped when it gives null.
        // They come from `Pictures` even if `Body` names another folder.
        foreach (var optional in new[] { Hair, Tail, Extra, BareHead })
        {
            if (Assets.Find<Sprite>($"{Folder}/{costume.Pictures}/{optional}") is { } sprite)
                attachments[optional] = new Cutout(sprite);
        }

        // Faces and signs are the same for everybody and are keyed by sprite name. The slots'
        // first pictures, such as `eyes-open`, can enter the dictionary only here. A sprite named
        // like an earlier key would replace it.
        foreach (var atlas in new[] { "face", "moods" }.Select(folder => Assets.Load<SpriteAtlas>($"{Folder}/{folder}")))
        {
            foreach (var name in atlas?.SpriteNames ?? [])
                attachments[name] = new Cutout(atlas!.Find(name));
        }

        return attachments;
    }

    private static Cutout Picture(string key) => new(Assets.Load<Sprite>($"{Folder}/{key}"));
}
