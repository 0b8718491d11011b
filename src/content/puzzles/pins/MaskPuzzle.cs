using static Caldrin.Content.PinRoom;

namespace Caldrin.Content;

/// <summary>The fish store stinks. A mask hangs halfway down, where a policeman stands over a vat of fish.</summary>
public sealed class MaskPuzzle : Puzzle
{
    private const float Loft = 3.1f, Middle = -1.4f, Floor = -6.2f, Lane = -2.6f, Vat = 2.2f;

    /// <summary>How high the fish come in the vat, above the floor.</summary>
    private const float FishDepth = 0.7f;
    private const string MaskName = "kouZhao";
    private const int Id = 7;

    private static ParticleStyle Stink => Effects.Smoke with
    {
        Burst = 0,
        Rate = 7,
        Loops = true,
        Area = new(720, 40),
        Speed = (60, 130),
        Lifetime = (1.8f, 2.6f),
        Colors = [Palette.Leaf.WithAlpha(0.4f)],
    };

    protected override Node Build()
    {
        var room = Harbourside.Shed(top: 6.1f, Floor);
        room.Footing();
        room.Wall(-1.1f, Loft - 0.5f, 6.1f);
        room.Ledge(-0.9f, Right, Loft);
        room.Ledge(-1.3f, 0.9f, Middle);
        room.Decor("lifebuoy", 0.4f, 4.7f);
        room.StandingBarrel(2.9f, Loft);
        DryingFish(room);
        room.Decor("fish-vat", Vat + 0.2f, Floor, scale: 0.92f, Depth.Front);
        // He lands in the fish, deep enough to be stuck and shallow enough to be seen there, dazed.
        room.Trap(1, Right, top: Floor + FishDepth).OnBump(_ => Splash());
        room.Emitter(Stink, 0, Floor + 0.3f, Depth.Front + 1);
        var door = room.Door(-0.3f, Floor);

        room.Decor("peg", Lane, 0.4f, scale: 1.1f);
        room.Decor("mask", Lane, 0.1f, scale: 0.8f, Depth.Props).Named(MaskName).With(new BoxCollider { Size = new(1.4f, 0.5f) });
        var jane = room.Body(Cast.Jane, "Jone_7", Lane, Loft, Moves.Worry).With(new CubeCol { miniGameID = Id });
        jane.AddChild(new Node(MaskName, new Outfit(PutOnMask)).Hidden());
        var policeman = room.Guard(Cast.Policeman, Vat, Middle, jane);
        (policeman.failName, policeman.failLoops) = (Moves.Slumped, true);

        // He only walks up and takes her by the arm: a catch hurts nobody, so the loss shows nobody hurt.
        policeman.victim = Casualty.Nobody;

        var trapdoor = room.Pin("Trap", RightRing, 0.8f, Middle);
        var perch = room.Pin("Perch", LeftRing, -1.2f, Loft, seconds: 1.4f); // The mask breaks her fall.
        var hatch = room.Pin("Hatch", LeftRing, -1.2f, Middle);
        perch.bindOniCol = policeman;
        hatch.WaitFor(perch);

        room.Controller.isWin = true;
        room.Expect(jane, Lane, Floor);
        room.CutScenes(won: film => film
            .Wait(0.3f).Walk(jane, to: -1.4f, move: Moves.Strut, speed: 2)
            .Sound(Sounds.Door).Play(door.Node, DoorRig.Open).Celebrate(jane));
        return room.Finish(trapdoor, perch, hatch);

        void Splash()
        {
            SoundScene.Play(Sounds.Splash);
            room.Burst(Effects.Splash, new(Vat, Floor + 1.2f));
        }
    }

    /// <summary>The mask goes over her mouth, not her head: an outfit's hat stays on under it.</summary>
    internal static void PutOnMask(Skeleton skeleton) => skeleton.Wear(PuzzleKit.SpriteOf("pins/mask-worn"), isHeadgear: false);

    /// <summary>
    /// One line of drying fish runs the whole width of the middle storey, under the wall that parts the loft, so that the
    /// storey reads as one room: Jane dropped beside the mask is in the policeman's sight.
    /// </summary>
    private static void DryingFish(PinRoom room)
    {
        // High and small enough that the policeman's cap passes under them as he walks.
        const float Hook = 2.52f, Sag = 0.14f, Drop = 0.42f, Size = 0.7f, Knots = 8;
        room.Add(PuzzleKit.Rope([.. Enumerable.Range(0, (int)Knots + 1).Select(knot => Left + (knot * (Right - Left) / Knots))
            .Select(x => new Vector2(x, RopeAt(x)))]));
        foreach (var x in (float[])[-3.2f, -1.9f, -0.3f, 0.7f, 3.2f])
            room.Decor("fish", x, RopeAt(x) - Drop, Size, Depth.Props - 2).Turned(-90);

        // It sags most in the middle, between the walls that hold it.
        static float RopeAt(float x) => Hook - (Sag * (1 - (x * x / (Right * Right))));
    }
}
