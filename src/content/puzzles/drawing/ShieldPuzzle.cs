using static Caldrin.Content.PuzzleKit;

namespace Caldrin.Content;

/// <summary>A puzzle in which the player draws a shelter, and then sees whether it holds.</summary>
public abstract class ShieldPuzzle : Puzzle
{
    /// <summary>Tom, rooted to the spot. The rules know him by his name.</summary>
    protected static Node Tom(float x, float y, string move, string lost) => Person(Cast.Tom, x, y, move, 0.55f).Named("Tom")
        .With(new BoxCollider { Size = new(1.9f, 4.4f), Offset = new(0, 2.2f) }, new RigidBody { Freeze = Freeze.All })
        .Reacts(lost: lost);

    /// <summary>A floor on which the shelter lands with a thump.</summary>
    protected static Node Ground(string place, float floorY)
    {
        var setting = Setting(place, floorY);
        setting.Find("Ground")!.SoundsOn(Stroke.SolidName, Sounds.Thump);
        return setting;
    }
}
