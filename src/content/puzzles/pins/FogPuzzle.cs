using static Caldrin.Content.PinRoom;

namespace Caldrin.Content;

/// <summary>A sleepy fog is shut in the boathouse loft. Let out, it settles on the officer at the door.</summary>
public sealed class FogPuzzle : Puzzle
{
    /// <summary>The fog always goes to (2, -1.6), so that is where the officer's head is.</summary>
    private const float Floor = -3.6f, Loft = 1.9f, Top = 5.8f;

    private const int Id = 7;

    protected override Node Build()
    {
        var room = Harbourside.Shed(Top, Floor);
        room.Footing();
        room.Wall(-1.9f, Loft - 0.5f, Top);
        room.Wall(1.5f, Loft - 0.5f, Top);
        room.Decor("lifebuoy", 2.85f, 3.9f);
        room.Lantern(0, 0.1f);

        var jane = room.Body(Cast.Jane, "Jane", -3, Loft, Moves.Worry);
        jane.Add(new JoneCol_07
        {
            speed = 2.2f,
            rayInitTrans = jane.AddChild(PuzzleKit.Place("Eye", 0, 3)),
            rayDir = Vector2.UnitX,
            doorSa = room.Door(3.05f, Floor),
            walkName = Moves.Walk,
            failName = Moves.KnockedOut,
        });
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
        return room.Finish(unopened, perch.Node, gate.Node);
    }

    /// <summary>
    /// Asleep, the officer lies with her legs out towards Jane, so they are solid then too: Jane comes up against her boots and
    /// stops there, rather than walk on to her middle and stand on her legs. The cloud that sent her to sleep drifts up off
    /// her face to hover over her, until the way out opens and it leaves through the roof.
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
            fog.SetTarPos(fog.Node.Position + new Vector3(0, Hover, 0));
        }
    }
}
