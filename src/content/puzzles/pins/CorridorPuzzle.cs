using static Caldrin.Content.PinRoom;

namespace Caldrin.Content;

/// <summary>
/// The jailer stands on a trapdoor, but Jane must cross that too. The barrel in the loft fells him and leaves the floor whole.
/// A dotted way runs from Jane over the trapdoor to the door, so that the board says before any pull that the trapdoor is her
/// floor; pulled first, the film shows her way broken over the pit.
/// </summary>
public sealed class CorridorPuzzle : Puzzle
{
    // The pit is as wide as the jailer lies, so that, knocked out in it, he stays between its walls.
    private const float Floor = -3.9f, Ceiling = 1.3f, PitFrom = -0.7f, PitTo = 2.2f;

    /// <summary>
    /// The barrel's hatch lies lower than the top of Jane's gate, so that pulling from the top down lets her out before the
    /// jailer is felled: her gate is the last pull, whatever its height.
    /// </summary>
    private const float Hatch = -0.35f;
    private const int Id = 41;

    /// <summary>How far above the floor Jane's way is dotted: about her ankles.</summary>
    private const float WayHeight = 0.3f;

    private const float WayFadeSeconds = 0.4f;

    // The pin slides out for a second, and the jailer drops into the pit below in less than another.
    private const float PinSlideAndFallSeconds = 2;

    protected override Node Build()
    {
        var room = new PinRoom(RoomStyle.Cells, top: 6.2f, bottom: -6.8f);
        room.Footing("Footing");
        room.Ground(Left, PitFrom, Floor, "Ledge");
        room.Ground(PitTo, Right, Floor, "Ledge");
        room.Spikes(PitFrom, PitTo);
        room.Slope(new(Left - 0.2f, 4.1f), new(-0.3f, 2.9f));
        room.Wall(-0.45f, Hatch - 0.5f, 2.9f);
        room.Wall(1.65f, Hatch - 0.5f, 6.2f);
        room.Ledge(Left, -0.65f, Ceiling);
        room.Decor("cell-window", 2.9f, 4.2f, scale: 0.85f);
        room.Decor("tally", -2.95f, -0.3f, scale: 0.8f);
        room.Decor("cobweb", Left, 3.4f, scale: 0.8f);
        room.Add(PuzzleKit.Person(Cast.Mouse, -2, Ceiling, Moves.Look, scale: 0.7f));
        room.Lantern(3, 1.9f);

        // He is drawn in front of Jane, so that once felled she steps past behind him to the door, not over his face.
        room.Guard(Cast.Jailer, 0.3f, Floor).Node.Require<Renderer>().SortingOrder = Depth.People + 1;
        var jane = room.Jane(-3.05f, Floor, room.Door(3.05f, Floor), name: "Jane_41");
        var way = Way(room, jane.Node.Position.X + 0.5f, 2.55f, Floor + WayHeight);
        var barrel = room.Rock("barrel", -2.85f, 4.45f);
        barrel.OnBump(_ => BreakBelowTheCeiling());

        var chock = room.Gate("Chock", -2, 3.3f, 6.1f);
        var hatch = room.Pin("Hatch", RightRing, -0.3f, Hatch);
        var gate = room.Gate("Gate", -1.9f, Floor, 0);
        var trap = room.Pin("Trap", RightRing, PitFrom - 0.1f, Floor);
        (gate.miniGameID, gate.joneCol) = (Id, jane);

        var broken = way.Children.Where(dot => dot.LocalPosition.X is > PitFrom and < PitTo).ToArray();
        var gap = room.Add(PuzzleKit.Thing(Icons.Cross, (PitFrom + PitTo) / 2, Floor + WayHeight, Depth.Effects))
            .Named("BrokenWay").Hidden();
        room.CutScenes(
            won: film => film,
            lost: film => film
                .Play(jane.Node, Moves.Surprised, seconds: 0.5f)
                .Together([.. broken.Select<Node, Script>(dot => f => f.Tint(dot, Palette.Coral))])
                .Sound(Sounds.Wrong).Show(gap).Shake(gap)
                .Play(jane.Node, Moves.Cry, seconds: 1.4f));

        // With the trapdoor open there is no floor left for Jane to cross, so the puzzle is lost there and then, once the
        // jailer has come down in the pit, rather than left waiting for a pull that can only end the same way. The film
        // shows her way broken where the trapdoor was.
        trap.Pulled.Wire(() => new Tween(0, 1, PinSlideAndFallSeconds, _ => { })
        {
            OnComplete = () =>
            {
                if (!jane.isDie && jane.Node.Position.X < PitFrom)
                {
                    foreach (var game in room.Controller.Node.GetAllInChildren<IMiniGame>(includeInactive: true))
                        game.GameEnd = true;
                    room.Controller.PlayTimeLine(isSuccess: false, Casualty.Nobody);
                }
            },
        }.Start());
        return room.Finish(chock, hatch, gate);

        // Dots at Jane's ankles from where she stands to the door, and an arrow at its end.
        static Node Way(PinRoom room, float from, float to, float y)
        {
            const float Pitch = 0.44f;
            var count = (int)((to - from) / Pitch);
            var dots = Enumerable.Range(0, count)
                .Select(i => PuzzleKit.Thing("pins/way-dot", from + (i * Pitch), y, Depth.Front, scale: 1.3f))
                .ToArray();
            return room.Add(new Node("Way").With(dots).With(PuzzleKit.Thing("pins/way-arrow", from + (count * Pitch), y, Depth.Front, scale: 1.2f)));
        }

        // The barrel breaks on the floor once it has felled the jailer there. The way has said what it had to, and would
        // run across his face where he lies, so it fades.
        void BreakBelowTheCeiling()
        {
            var breaks = barrel.Position.Y < 0;
            SoundScene.Play(breaks ? Sounds.Crash : Sounds.Knock);
            if (!breaks)
                return;
            room.Burst(Effects.Splinters, barrel.Position2D);
            barrel.SetActive(false);
            var marks = way.GetAllInChildren<SpriteRenderer>();
            new Tween(1, 0, WayFadeSeconds, alpha => marks.ForEach(mark => mark.Color = mark.Color.WithAlpha(alpha))).Start();
        }
    }
}
