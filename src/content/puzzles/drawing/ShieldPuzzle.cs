using static Caldrin.Content.PuzzleKit;

namespace Caldrin.Content;

/// <summary>A puzzle in which the player draws a shelter, and then sees whether it holds.</summary>
public abstract class ShieldPuzzle : Puzzle
{
    /// <summary>Tom's body where he lies knocked out, so that what fell on him comes down to the ground with him.</summary>
    private static readonly Vector2 LyingSize = new(2.4f, 1.1f);

    /// <summary>
    /// Tom, rooted to the spot. The rules know him by his name. A shelter that comes down on him knocks him out, so it must
    /// stand on the ground beside him: a bare line dropped on top of him, or drawn through him, never saves him.
    /// </summary>
    protected static Node Tom(StrokeController shelter, float x, float y, string move, string lost)
    {
        var tom = Person(Cast.Tom, x, y, move, 0.55f).Named("Tom")
            .With(
                new BoxCollider { Size = new(1.9f, 4.4f), Offset = new(0, 2.2f) },
                new RigidBody { Freeze = Freeze.All })
            .Reacts(lost: lost);
        var body = tom.Require<BoxCollider>();
        shelter.StrokeFinished.Wire(() =>
        {
            if (shelter.Node.Find(Stroke.SolidName)?.Get<StrokeCollider>() is { } line && Crosses(line, body))
                KnockOut();
        });
        return tom.OnBump(other =>
        {
            if (other.Name == Stroke.SolidName)
                KnockOut();
        });

        void KnockOut()
        {
            SoundScene.Play(Sounds.Bonk);
            (body.Size, body.Offset) = (LyingSize, new(0, LyingSize.Y / 2));
            if (shelter is LineProtectCtr { stoneadd: null } shield)
                shield.FailResult();
            else
                PullLineCtr.instance?.ShowEndResult(false);
        }
    }

    /// <summary>A floor on which the shelter lands with a thump.</summary>
    protected static Node Ground(string place, float floorY)
    {
        var setting = Setting(place, floorY);
        setting.Find("Ground")!.SoundsOn(Stroke.SolidName, Sounds.Thump);
        return setting;
    }

    /// <summary>Whether the solid line, from its top down to its depth, passes through the body.</summary>
    private static bool Crosses(StrokeCollider line, Collider body) => line.Points
        .Select(line.Node.PointToWorld)
        .Any(point => body.Contains(point) || body.Contains(point - new Vector2(0, line.Depth)));
}
