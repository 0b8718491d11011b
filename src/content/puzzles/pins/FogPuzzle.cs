using static Caldrin.Content.PinRoom;

namespace Caldrin.Content;

/// <summary>A sleepy fog is shut in the boathouse loft. Let out, it settles on the officer at the door.</summary>
public sealed class FogPuzzle : Puzzle
{
    /// <summary>The fog always goes to (2, -1.6), so that is where the officer's head is.</summary>
    private const float Floor = -3.6f, Loft = 1.9f, Top = 5.8f;

    private const int Id = 7;

    private const float DoorX = 3.05f;

    protected override Node Build()
    {
        var room = Harbourside.Shed(Top, Floor);
        room.Footing();
        room.Wall(-1.9f, Loft - 0.5f, Top);
        room.Wall(1.5f, Loft - 0.5f, Top);
        room.Decor("lifebuoy", 2.85f, 3.9f);
        // Over her way in, not over the sleeping officer's boots, where she stops: a hat would reach up to it there.
        room.Lantern(-0.5f, 0.1f);

        var jane = room.Body(Cast.Jane, "Jane", -3, Loft, Moves.Worry);
        jane.Add(new JoneCol_07
        {
            speed = 2.2f,
            rayInitTrans = jane.AddChild(PuzzleKit.Place("Eye", 0, 3)),
            rayDir = Vector2.UnitX,
            doorSa = room.Door(DoorX, Floor),
            walkName = Moves.Walk,
            failName = Moves.KnockedOut,
        });
        jane.Add(new SlipsOut { door = new(DoorX, Floor) });
        var officer = room.Guard(Cast.Policewoman, 2, Floor, isSolid: true);
        (officer.Node.Name, officer.failName) = ("NvJingcha", Moves.Sleep);

        var perch = room.Pin("Perch", LeftRing, -2, Loft);
        var gate = room.Gate("blockCell2", -1.75f, Floor, 0.3f);
        var fog = room.Add(PuzzleKit.Place("fog", -0.2f, 3.6f))
            .With(PuzzleKit.Thing("pins/fog", order: Depth.Front + 1).Bobbing(height: 0.12f))
            .With(new CircleCollider { Radius = 1, IsTrigger = true })
            .Add(new FogCol { bc = gate, moveSpeed = 4.5f, upHight = 13 });
        (gate.miniGameID, gate.fogCols) = (Id, [fog]);
        officer.Node.Add(new Asleep { officer = officer, fog = fog });

        var shutter = room.Rod("Shutter", new(2.3f, Loft - 0.15f), new(-1.7f, Loft - 0.15f))
            .Add(new BlockLoopCtr { nextTrans = room.Add(PuzzleKit.Place("Open", RightRing, Loft - 0.15f)), fogCol = fog });
        shutter.Pulled.Wire(() => SoundScene.Play(Sounds.Pin));

        // A shutter never leaves, so its tip hangs on a part that does.
        var unopened = shutter.Node.Children[0];
        shutter.Pulled.Wire(() => unopened.SetActive(false));
        shutter.Pulled.Wire(() => PulledOut(shutter.Node));
        return room.Finish(unopened, perch.Node, gate.Node);
    }

    /// <summary>
    /// Once pulled, the shutter has let the fog out and has no more to do: it fades as it slides out, as a pulled pin does,
    /// and can no longer be pushed back. Slid only as far as the frame's side, it would lie across the right-hand bay and
    /// read as a pin still in.
    /// </summary>
    private static void PulledOut(Node shutter)
    {
        const float SlideSeconds = 0.3f, FadeSeconds = 0.3f;
        foreach (var collider in shutter.GetAllInChildren<Collider>())
            collider.Enabled = false;
        var picture = shutter.Find("pin")!.Require<SpriteRenderer>();
        new Tween(1, 0, FadeSeconds, alpha => picture.Color = Color.White.WithAlpha(alpha)) { Delay = SlideSeconds }.Start();
    }

    /// <summary>
    /// With the way won, Jane hops over the sleeping officer's boots to the open door and slips out through it, as the goal
    /// says, rather than stay cheering where she stopped.
    /// </summary>
    private sealed class SlipsOut : Component
    {
        private const float Pause = 0.5f, HopHeight = 1.3f, FadeSeconds = 0.3f;

        public Vector2 door;

        private float? since;
        private float? gone;
        private SkeletonRenderer? figure;

        protected override void OnFrame()
        {
            if (since is not { } seconds)
            {
                if (MiniGameOutcome.IsWon != true)
                    return;
                (since, figure) = (0, Node.GetInChildren<SkeletonRenderer>());
                return;
            }

            since = seconds += Time.Delta;
            if (seconds < Pause)
                return;
            if (Node.Require<RigidBody>().Enabled)
            {
                // Out of the world's way while she hops, so that the officer's boots cannot trip her.
                Node.Require<RigidBody>().Enabled = false;
                foreach (var collider in Node.GetAllInChildren<Collider>())
                    collider.Enabled = false;
                Node.Animate(Moves.Leap, loop: true);
                Node.Add(new Hop
                {
                    to = door,
                    top = MathF.Max(Node.Position2D.Y, door.Y) + HopHeight,
                    landed = () =>
                    {
                        gone = 0;
                        Node.Animate(Moves.Land);
                    },
                });
            }

            if (gone is not { } fading)
                return;
            gone = fading = MathF.Min(1, fading + (Time.Delta / FadeSeconds));
            if (figure is not null)
                figure.Color = Color.White.WithAlpha(1 - fading);
            if (fading >= 1)
                Enabled = false;
        }
    }

    /// <summary>
    /// Asleep, the officer lies with her legs out towards Jane, so they are solid then too: Jane comes up against her boots and
    /// stops there, rather than walk on to her middle and stand on her legs. She lies on the floor in front of the doorway in
    /// the back wall, nearer than Jane, who hops over her into it and is seen to go in behind her rather than stand on her.
    /// The cloud that sent her to sleep drifts up off her face to hover over her, until the way out opens and it leaves
    /// through the roof.
    /// </summary>
    private sealed class Asleep : Component
    {
        // In her own units, before scaling; she faces left, so her own x runs the other way from the world's.
        private static readonly Vector2 Size = new(2.1f, 0.7f), Offset = new(1.55f, 0.35f);

        private const float Hover = 1;

        public sxgCol officer = null!;
        public FogCol fog = null!;

        private BoxCollider? legs;

        protected override void OnStart() => legs = Node.Add(new BoxCollider { Size = Size, Offset = Offset, Enabled = false });

        protected override void OnFrame()
        {
            if (legs is not { Enabled: false } || !officer.isDeath)
                return;
            legs.Enabled = true;
            Node.Require<SkeletonRenderer>().SortingOrder = Depth.People + 2;
            fog.SetTarPos(fog.Node.Position + new Vector3(0, Hover, 0));
        }
    }
}
