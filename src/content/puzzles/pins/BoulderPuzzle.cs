using static Caldrin.Content.PinRoom;

namespace Caldrin.Content;

/// <summary>
/// Jane must come down from her perch to the soldiers' ledge, and a great snowball up the cave can bowl them over first. It wins
/// once it lies in the pit and she is down: let down while they still stand, she is caught. The snowball's hatch lies lower
/// than her perch, so that pulling from the top down lets her go too soon: hers is the last, whatever its height.
/// </summary>
public sealed class BoulderPuzzle : Puzzle
{
    private const float Bottom = -6.8f, Floor = -4.9f, Perch = -0.6f, Edge = -1.9f, Hatch = -1.1f;
    private const int Id = 20;

    protected override Node Build()
    {
        var room = new PinRoom(RoomStyle.IceCave, top: 6.3f, Bottom);
        room.Footing("Footing");
        room.Ground(Edge, Right, Floor, "Ledge");
        room.Spikes(Left, Edge);
        room.Slope(new(Left - 0.2f, 4.3f), new(1.7f, 2.9f));
        room.Wall(1.5f, Hatch - 0.5f, 2.85f);
        room.Slope(new(2.2f, Floor - 0.05f), new(Right + 0.2f, -3));
        room.Decor("icicles", -2.6f, 3.5f, scale: 0.8f).Turned(-13);
        room.Lantern(-2.9f, -2.6f);
        room.Emitter(Effects.Snowfall, 0, 5);

        // She has nowhere to walk to, since nothing here is the floor, but she can be caught once she is down on the ledge.
        // She comes down at the ledge's near end, a step short of where the first soldier's boots lie once he is felled.
        var jane = room.Body(Cast.Jane, "Jane", -1.45f, Perch, Moves.Worry);
        jane.Add(new JoneCol { tarTrans = jane, failName = Moves.KnockedOut });
        // A step apart on the ledge, side by side rather than one half behind the other.
        sxgCol[] soldiers = [room.Guard(Cast.Soldier, 0.25f, Floor, jane), room.Guard(Cast.Soldier, 1.9f, Floor, jane)];

        var chock = room.Gate("Chock", -1.9f, 3.6f, 6.4f);
        var hatch = room.Pin("Hatch", RightRing, 1.6f, Hatch);
        var perch = room.Pin("Perch", LeftRing, 0.2f, Perch);
        (perch.bindOniCol, perch.bindOniCol2) = (soldiers[0], soldiers[1]);
        room.Rock("snowball", -2.95f, 4.95f).With(new RockCol_20 { bc = perch }).OnBump(_ => SoundScene.Play(Sounds.Thump));
        chock.Pulled.Wire(() => SoundScene.Play(Sounds.Rumble));

        jane.Add(new CheeringTheirFall { soldiers = soldiers });
        (room.Controller.miniGameID, room.Controller.sxgCols) = (Id, soldiers);
        // No hand: the pins pull as they have since the cellar, and the soldiers are a problem that the player must see.
        room.Expect(jane, jane.Position.X, Floor);
        room.CutScenes(won: film => film.Effect(Effects.Puff, -2.9f, Floor - 0.5f).Wait(0.4f).Celebrate(jane));
        return room.Finish(chock, hatch, perch);
    }

    /// <summary>Jane watches from her perch: once both soldiers lie felled by the snowball, she cheers, ready to come down.</summary>
    private sealed class CheeringTheirFall : Component
    {
        public sxgCol[] soldiers = [];

        private bool hasCheered;

        protected override void OnFrame()
        {
            if (hasCheered || soldiers.Length == 0 || !soldiers.All(soldier => soldier.isDeath))
                return;
            hasCheered = true;
            Node.Animate(Moves.Cheer, loop: true);
        }
    }
}
