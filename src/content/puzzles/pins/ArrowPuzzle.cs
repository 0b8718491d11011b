using static Caldrin.Content.PinRoom;

namespace Caldrin.Content;

/// <summary>A crossbow shoots its plunger at the first person it sees. That had better be the soldier, not Tom.</summary>
public sealed class ArrowPuzzle : Puzzle
{
    private const float Loft = 0.2f, Floor = -4.4f, Top = 4.8f, Divide = 0.8f, Aim = Floor + 1.27f;

    /// <summary>Over Tom's head from his feet, where a cross says that he is the one caught.</summary>
    private static readonly Vector2 SpottedMark = new(0, 2.9f);

    protected override Node Build()
    {
        var room = new PinRoom(RoomStyle.IceCave, Top, bottom: -6.2f);
        room.Footing("Footing");
        room.Ground(Left, Right, Floor);
        room.Wall(Divide, Loft - 0.5f, Top);
        room.Ledge(Left - 0.6f, Right + 0.6f, Top + 0.2f);
        room.Decor("icicles", -2.4f, Top - 0.2f);
        room.Decor("icicles", 2.7f, Top - 0.2f, scale: 0.8f);
        room.Decor("crystals", 3.3f, Floor, scale: 0.7f);
        room.Decor("bow", -3.1f, Floor, scale: 0.9f, Depth.Props);
        room.Lantern(-2.6f, 2.1f);
        room.Emitter(Effects.Snowfall, 0, 5);

        var tom = room.Body(Cast.Tom, "Tom", -0.35f, Loft, Moves.Worry);
        var soldier = room.Guard(Cast.Soldier, 1.85f, Loft, tom, isSolid: true);
        soldier.victim = Casualty.Tom;
        tom.Add(new TomCtr_16 { sc = soldier, idleName = Moves.Worry, failName = Moves.KnockedOut });

        var arrow = room.Decor("arrow", -2.85f, Aim, order: Depth.People + 1);
        arrow.With(
            new BoxCollider { Size = new(1.5f, 0.3f) },
            new JianTouCtr_16 { rayInitTrans = arrow, rayDir = Vector2.UnitX, speed = 16 });
        arrow.OnBump(other => SoundScene.Play(other.Name == FloorName ? Sounds.Knock : Sounds.Boing));

        var trapdoor = room.Pin("Trap", RightRing, Divide + 0.1f, Loft);
        var screen = room.Gate("Screen", -1.55f, Floor, -1.2f);
        var perch = room.Pin("Perch", LeftRing, Divide - 0.1f, Loft);
        trapdoor.bindOniCol = perch.bindOniCol = soldier;
        SpottedFromAbove(room.Controller, tom, soldier, trapdoor);
        return room.Finish(trapdoor, screen, perch);
    }

    /// <summary>
    /// Tom let down while the soldier still stands on his pin can only be caught or shot: the soldier points down at him
    /// and raises the alarm at once, and a red cross stands over Tom, so that the player sees who was caught and which pin
    /// was pulled too soon; then the puzzle is lost.
    /// </summary>
    private static void SpottedFromAbove(PullLineCtr controller, Node tom, sxgCol soldier, BlockCellCtr trapdoor)
    {
        const float Pause = 1.4f;
        var isSpotted = false;
        tom.OnBump(other =>
        {
            if (isSpotted || other.Name != FloorName || soldier.isDeath || trapdoor.IsSwithOpen())
                return;
            isSpotted = true;
            soldier.Node.Animate(Moves.Point, loop: true);
            SoundScene.Play(Sounds.Alarm);
            tom.Animate(Moves.Scared, loop: true);
            controller.Node.MissMark(tom.Position2D + SpottedMark);
            controller.After(Pause, () => controller.ShowEndResult(false, Casualty.Tom));
        });
    }
}
