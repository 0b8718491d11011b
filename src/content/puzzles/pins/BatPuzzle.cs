using static Caldrin.Content.PinRoom;

namespace Caldrin.Content;

/// <summary>The jailer waits at the bottom. Jane must meet the bat on her way down, and the cistern would wash it away.</summary>
public sealed class BatPuzzle : Puzzle
{
    private const float Loft = 2.7f, Middle = -1.6f, Floor = -6.8f, Lane = -2.75f, Divide = -1.1f;
    private const int Id = 26;

    /// <summary>The bat's colour once the water has it: darker, wet through.</summary>
    private static readonly Color Soaked = Color.Hex(0x9fb4d8);

    protected override Node Build()
    {
        var room = new PinRoom(RoomStyle.Cells, top: 6.3f, Floor);
        room.Footing().OnBump(Drain);
        room.Wall(Divide, Loft - 0.5f, 6.3f);
        room.Slope(new(Divide - 0.1f, Middle), new(Right + 0.2f, 1)).Require<BoxCollider>().Friction = 0;
        room.Decor("cell-window", -2.6f, 0.8f, scale: 0.85f);
        room.Decor("tally", -2.7f, -3.4f);
        room.Lantern(2.4f, -1.9f);
        var door = room.Door(2.95f, Floor);
        var jailer = room.Add(PuzzleKit.Person(Cast.Jailer, 1.1f, Floor, Moves.Guard, PersonScale, facesLeft: true));

        var jane = room.Body(Cast.Jane, "Jane", Lane, Loft, Moves.Worry);
        jane.Require<RigidBody>().Freeze |= Freeze.X;
        // Held leaning out before her, away from her face.
        var held = new Node("Bat", new Outfit(skeleton =>
            skeleton.Hold(PuzzleKit.SpriteOf("pins/bat"), scale: 1.4f, angle: -45)));
        jane.Add(new JoneCol_26 { getTarObj = jane.AddChild(held.Hidden()), getPropName = Moves.Hold });

        var pool = room.Water(Divide + 0.23f, Right, 4.5f, rows: 4);

        // Water that reaches the bat washes it away, out of Jane's hands: what she could have caught is gone, and what the
        // player sees is the bat carried off on the water, soaked, to lie where the water leaves it.
        var swept = room.Decor("bat", 0.9f, Loft + 0.25f, order: Depth.People + 1).Named("SweptBat").Hidden()
            .With(new Afloat { pool = pool });
        swept.Require<SpriteRenderer>().Color = Soaked;

        var bat = room.Decor("bat", 0.9f, Loft + 0.25f, order: Depth.People + 1).Named("qiubang").Turned(-90);
        bat.OnBump(HitBy).With(
            new BoxCollider { Size = new(0.45f, 2), Offset = new(0, 0.66f), Friction = 0.05f },
            new RigidBody(),
            new CubeCol { miniGameID = Id });

        room.Pin("Cistern", RightRing, Divide + 0.1f, 4.5f).Pulled.Wire(() => SoundScene.Play(Sounds.Pour));
        var rack = room.Pin("Rack", RightRing, Divide + 0.1f, Loft);
        var perch = room.Pin("Perch", LeftRing, Divide - 0.1f, Loft);
        var hatch = room.Pin("Hatch", LeftRing, Divide, Middle);

        room.Expect(jane, Lane, Floor);
        room.CutScenes(
            won: film => film
                .Wait(0.3f).Play(jailer, Moves.Scared).Run(jane, to: -0.5f)
                .Play(jane, Moves.Swing, seconds: 0.4f).Sound(Sounds.Bonk).Effect(Effects.Stars, jailer)
                .Play(jailer, Moves.KnockedOut, seconds: 0.6f)
                // She steps back from his legs as he goes down, so that she cheers beside him and not standing on him.
                .Walk(jane, to: -1.4f).TurnRight(jane)
                .Sound(Sounds.Door).Play(door.Node, DoorRig.Open).Celebrate(jane),
            lost: film => film
                .Wait(0.2f).Play(jane, Moves.Scared).Sound(Sounds.Whistle).Run(jailer, to: -0.9f, then: Moves.Laugh)
                .Sound(Sounds.Laugh).Play(jane, Moves.Cry, seconds: 0.9f));
        return room.Finish(rack, perch, hatch);

        static void Drain(Node landed) => landed.SetActive(landed.Name != WaterName);

        void HitBy(Node other)
        {
            SoundScene.Play(other.Name == WaterName ? Sounds.Splash : Sounds.Knock);
            if (other.Name != WaterName)
                return;
            room.Burst(Effects.Splash, bat.Position2D);
            if (swept.IsActive)
                return;
            (swept.Position, swept.Angle) = (bat.Position, bat.Angle);
            swept.SetActive(true);
        }
    }

    /// <summary>
    /// A picture of the bat that rides on the water that washed it away: it keeps to the top of the drops about it while
    /// there are any, and when the water has drained away it drops to whatever lies under it and stays there, in sight.
    /// </summary>
    private sealed class Afloat : Component
    {
        /// <summary>World units from the bat's middle within which a drop carries it, and how fast it follows them.</summary>
        private const float Reach = 0.9f, Follow = 8;

        /// <summary>The bat lies on the water, half its thickness above the drops' tops, turning to lie flat.</summary>
        private const float Above = 0.2f, Flat = -90, TurnPerSecond = 200;

        private const float Gravity = 18;

        public required Node pool;

        private float falling;

        protected override void OnFrame()
        {
            var at = Node.Position2D;
            var carrying = pool.Children.Where(drop => drop.IsActiveInScene && Vector2.Distance(drop.Position2D, at) < Reach).ToList();
            if (carrying.Count > 0)
            {
                falling = 0;
                var surface = new Vector2(carrying.Average(drop => drop.Position2D.X), carrying.Max(drop => drop.Position2D.Y) + Above);
                Node.Position2D = Vector2.Lerp(at, surface, MathF.Min(1, Follow * Time.Delta));
            }
            else if (Physics.Cast(at, -Vector2.UnitY) is { } ground && ground.Point.Y < at.Y - Above)
            {
                falling += Gravity * Time.Delta;
                Node.Position2D = at with { Y = MathF.Max(ground.Point.Y + Above, at.Y - (falling * Time.Delta)) };
            }

            Node.Angle = Node.Angle + Math.Clamp(Flat - Node.Angle, -TurnPerSecond * Time.Delta, TurnPerSecond * Time.Delta);
        }
    }
}
