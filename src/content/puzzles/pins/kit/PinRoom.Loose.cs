using static Caldrin.Content.PuzzleKit;

namespace Caldrin.Content;

// What rolls and flows once the pins are out.
public sealed partial class PinRoom
{
    public const string WaterName = "water_sui", LavaName = "water_fire";

    private const float DropRadius = 0.17f;

    /// <summary>Degrees from one stone to the next, so that no two look alike.</summary>
    private const float StoneTurn = 137;

    /// <summary>Something round and heavy, as wide as its picture, which fells any guard that it touches.</summary>
    public Node Rock(string picture, float x, float y)
    {
        const float Outline = 0.04f;
        var rock = Decor(picture, x, y, order: Depth.People + 1).Named("rock1");
        var radius = (rock.Require<SpriteRenderer>().LocalBounds.Size.X / 2) - Outline;
        return rock.With(new CircleCollider { Radius = radius }, new RigidBody { Mass = 20 });
    }

    public Node Water(float from, float to, float y, int rows) =>
        Pool(new LiquidRenderer { dropName = WaterName }, from, to, y, rows);

    /// <summary>Its drops turn into stones when water reaches one of them.</summary>
    public WaterColCtr Lava(float from, float to, float y, int rows)
    {
        var look = new LiquidRenderer
        {
            dropName = LavaName,
            color = Color.Hex(0xff7a3d),
            shine = Palette.Sun,
            rim = Palette.Ink,
        };
        var pool = Pool(look, from, to, y, rows);
        foreach (var (index, drop) in pool.Children.Index())
            drop.Turned(index * StoneTurn).With(new WaterColCell(), new SpriteRenderer { SortingOrder = WallOrder + 2 });
        return pool.Add(new WaterColCtr { stoneSpr = SpriteOf("pins/pebble") });
    }

    /// <summary>The drops are stacked like oranges, so that they lie still from the start.</summary>
    private Node Pool(LiquidRenderer look, float from, float to, float y, int rows)
    {
        look.SortingOrder = Depth.Props;
        var pool = Add(new Node("Pool", look));
        var columns = (int)((to - from) / (2 * DropRadius));
        var spacing = (to - from - (2 * DropRadius)) / (columns - 1);
        for (var row = 0; row < rows; row++)
        {
            for (var column = row % 2 / 2f; column <= columns - 1; column++)
            {
                var place = new Vector2(from + (column * spacing), y + (row * DropRadius * MathF.Sqrt(3)));
                pool.AddChild(WaterSpawner.Drop(look.dropName, DropRadius)).LocalPosition2D = place + new Vector2(DropRadius);
            }
        }

        return pool;
    }
}
