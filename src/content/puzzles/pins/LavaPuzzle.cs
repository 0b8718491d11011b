using static Caldrin.Content.PinRoom;

namespace Caldrin.Content;

/// <summary>The ogre thinks nothing of lava. Cooled to stones, it is another matter.</summary>
public sealed class LavaPuzzle : Puzzle
{
    private const float Spring = 3.4f, Loft = -0.4f, Floor = -6.6f, Divide = -0.3f, DoorX = 3, OgreX = 0;

    /// <summary>
    /// Jane waits higher than the lava's floor, between the spring's pin and the basin's, so that pulling the pins from the
    /// top down lets her go before the stones have felled the ogre: her pin is the last, whatever its height.
    /// </summary>
    private const float Perch = Loft + 1.3f;

    private static ParticleStyle Embers => Effects.Snowfall with
    {
        Rate = 7,
        Direction = (80, 105),
        Size = (8, 16),
        Colors = [Palette.Sun, Palette.Coral],
    };

    private static ParticleStyle Steam => Effects.Smoke with { Burst = 30, Area = new(340, 160), Colors = [Color.White] };

    /// <summary>Chips of a stone that breaks, in the pebbles' grey: they hop up and are gone before they fall past the floor.</summary>
    private static ParticleStyle Grit => Effects.Splinters with
    {
        Burst = 5,
        Direction = (40, 140),
        Speed = (350, 650),
        Size = (16, 28),
        Lifetime = 0.35f,
        Colors = [Color.Hex(0x9a94b3), Color.Hex(0x6f6988)],
    };

    protected override Node Build()
    {
        var room = new PinRoom(RoomStyle.HotCave, top: 6.2f, Floor);
        room.Footing();
        room.Wall(Divide, Loft - 0.5f, 6.2f);
        room.Lantern(-2.4f, -3.3f);
        room.Decor("crystals", -3.5f, Floor, scale: 0.7f);
        room.Decor("cobweb", Left, 6);
        room.Emitter(Embers, 0, -5, Depth.Scenery);

        var door = room.Door(DoorX, Floor);
        var portcullis = Portcullis(room);
        // Felled, he drops on his face towards Jane, so that his length lies behind where she stops at the door.
        room.Add(
            PuzzleKit.Person(Cast.Ogre, OgreX, Floor, Moves.Guard, PersonScale, facesLeft: true).Named("Oni").As(out var ogre));
        var stars = room.Add(PuzzleKit.Place("Stars", OgreX, Floor + 3))
            .With(new ParticleEffect { Style = Effects.Stars, SortingOrder = Depth.Effects }, new Propping { ogre = ogre })
            .Sounding(Sounds.Bonk)
            .Hidden();
        ogre.With(
            new BoxCollider { IsTrigger = true, Size = new(2.4f, 5.4f), Offset = new(0, 2.7f) },
            new OniCol_5 { effObj = stars, hitName = Moves.Trip });

        WarmsHisFeet(room, ogre);

        var jane = room.Jane(-2.1f, Perch, door);
        jane.Node.Add(new HopOver { ogre = ogre, felled = stars, walker = jane });
        var water = room.Water(Divide + 0.23f, Right, Spring, rows: 5);
        var lava = room.Lava(Divide + 0.23f, Right, Loft, rows: 4);
        lava.TurnedToStone.Wire(() =>
        {
            SoundScene.Play(Sounds.Sizzle);
            room.Burst(Steam, new((Divide + Right) / 2, lava.Node.Children[0].Position.Y + 1));
        });

        // What else lies under the lava's node is gone when that cools, so the water goes up in steam.
        water.SetParent(lava.Node);
        lava.Node.Add(new Crumbling { crumble = place => room.Burst(Grit, place) });

        var spring = room.Pin("Spring", RightRing, Divide + 0.1f, Spring);
        var basin = room.Pin("Basin", RightRing, Divide + 0.1f, Loft);
        var perch = room.Pin("Perch", LeftRing, Divide - 0.1f, Perch);
        spring.Pulled.Wire(() => SoundScene.Play(Sounds.Pour));
        return room.Finish(spring, basin, perch).OnOutcome(isWon =>
        {
            if (isWon)
                Raise(portcullis);
        });
    }

    /// <summary>
    /// Lava that comes down round his feet is nothing to him, and he is seen to think so: it hisses on his boots with a puff
    /// of steam and he laughs, wriggling his toes in it, before he stands guard again. Lava poured first is then seen to have
    /// been tried, and to have done nothing, rather than to have slipped past him unnoticed.
    /// </summary>
    private static void WarmsHisFeet(PinRoom room, Node ogre)
    {
        const float LaughSeconds = 1.6f, Toes = 0.4f;
        var isWarmed = false;
        ogre.OnTouch(other =>
        {
            if (isWarmed || other.Name != LavaName)
                return;
            isWarmed = true;
            SoundScene.Play(Sounds.Sizzle);
            room.Burst(Effects.Smoke with { Burst = 12, Area = new(180, 40), Colors = [Color.White] }, ogre.Position2D + new Vector2(0, Toes));
            ogre.Animate(Moves.Laugh, loop: true);
            new Tween(0, 1, LaughSeconds, _ => { })
            {
                // Unless the stones have felled him meanwhile.
                OnComplete = () =>
                {
                    if (ogre.GetInChildren<SkeletonRenderer>()?.Skeleton?.AnimationName == Moves.Laugh)
                        ogre.Animate(Moves.Guard, loop: true);
                },
            }.Start();
        });
    }

    /// <summary>
    /// Shown with the stars as the stones fell him, it lifts him while he goes down: his belly and arms are deeper than the
    /// fall allows for, and would lie through the floor.
    /// </summary>
    private sealed class Propping : Component
    {
        private const float Lift = 0.55f, Seconds = 0.45f;

        public Node ogre = null!;

        protected override void OnEnabled()
        {
            var from = ogre.LocalPosition2D.Y;
            new Tween(from, from + Lift, Seconds, y => ogre.LocalPosition2D = ogre.LocalPosition2D with { Y = y }).Start();
        }
    }

    /// <summary>
    /// Once the ogre is down, he lies across Jane's way to the door: as she comes down onto him or up to him, she springs off
    /// his back and over the rest of him, rather than walking through him.
    /// </summary>
    private sealed class HopOver : Component
    {
        private const float Clearance = 0.8f;

        /// <summary>
        /// Where he lies, from his near end to his far end and up to his back, in world units from where he stood; and how far
        /// past his far end she lands.
        /// </summary>
        private const float NearEnd = -2.1f, FarEnd = 1.1f, Back = 2, Beyond = 0.45f;

        public Node ogre = null!;

        /// <summary>Shown once he is felled.</summary>
        public Node felled = null!;

        public JoneCol walker = null!;

        private bool hopped;

        protected override void OnFrame()
        {
            if (hopped || !felled.IsActive || Node.Get<RigidBody>() is not { } legs)
                return;
            var stood = ogre.Parent!.PointToWorld(new Vector2(OgreX, Floor));
            var at = Node.Position2D;
            if (at.X < stood.X + NearEnd || at.X > stood.X + FarEnd - Beyond || at.Y > stood.Y + Back)
                return;

            hopped = true;
            (walker.Enabled, legs.Freeze, legs.Velocity) = (false, Freeze.All, Vector2.Zero);
            Node.Animate(Moves.Leap, loop: true);
            SoundScene.Play(Sounds.Jump);
            Node.Add(new Hop
            {
                to = new(stood.X + FarEnd + Beyond, stood.Y),
                top = stood.Y + Back + Clearance,
                // She lands on the floor, and walks on from there to the door.
                landed = () =>
                {
                    (walker.Enabled, legs.Freeze) = (true, Freeze.Rotation);
                    walker.StartMove();
                },
            });
        }
    }

    /// <summary>
    /// The iron bars before the door, which stay down until Jane reaches them and then rise whole into the wall over the
    /// door: a grille that went up a little at every pin would leave the door half barred, half bare, for no reason seen.
    /// </summary>
    private static Node Portcullis(PinRoom room)
    {
        var bars = room.Decor("portcullis", DoorX, Floor, scale: 0.85f, Depth.Props - 1);
        bars.Require<SpriteRenderer>().MaskInteraction = MaskInteraction.VisibleInsideMask;
        room.Add(
            PuzzleKit.Place("Doorway", DoorX, Floor)
                .Scaled(0.85f)
                .With(new SpriteMask { Sprite = PuzzleKit.SpriteOf("pins/doorway") }));
        return bars;
    }

    private static void Raise(Node bars)
    {
        const float Height = 2.7f, Seconds = 0.6f;
        SoundScene.Play(Sounds.Creak);
        var from = bars.LocalPosition2D.Y;
        new Tween(from, from + Height, Seconds, y => bars.LocalPosition2D = bars.LocalPosition2D with { Y = y }).Start();
    }

    /// <summary>
    /// A stone on the floor is no longer solid, so those that fall after it would come to rest in the same place, and the heap
    /// would seem to melt away into one row. Instead, one that lands where another already lies breaks there, in a burst of
    /// grit: the heap falls on the ogre and shatters on the floor, and the stones at the bottom stay.
    /// </summary>
    private sealed class Crumbling : Component
    {
        /// <summary>Nearer than a stone's width.</summary>
        private const float Reach = 0.25f;

        private const float BreakSeconds = 0.2f;

        public Action<Vector2> crumble = _ => { };

        private readonly List<Node> lying = [];
        private readonly Dictionary<Node, float> breaking = [];

        protected override void OnFrame()
        {
            foreach (var stone in Node.Children)
            {
                if (!stone.IsActive || stone.Name != "stone" || stone.Get<RigidBody>() is not { Freeze: Freeze.All }
                    || lying.Contains(stone) || breaking.ContainsKey(stone))
                    continue;
                if (lying.Any(other => Vector2.Distance(other.Position2D, stone.Position2D) < Reach))
                {
                    breaking[stone] = 0;
                    crumble(stone.Position2D);
                }
                else
                {
                    lying.Add(stone);
                }
            }

            foreach (var stone in breaking.Keys.ToList())
            {
                var gone = breaking[stone] += Time.Delta;
                stone.LocalScale = new Vector3(MathF.Max(0, 1 - (gone / BreakSeconds)));
                if (gone >= BreakSeconds)
                {
                    stone.SetActive(false);
                    breaking.Remove(stone);
                }
            }
        }
    }
}
