using static Caldrin.Content.PuzzleKit;

namespace Caldrin.Content;

/// <summary>Tom is frozen stiff in an empty tub, while the hot spring runs away into the snow.</summary>
public sealed class WaterPuzzle : Puzzle
{
    private const float FloorY = -5.6f;
    private const float TubX = 3;
    private static readonly Vector2 Spout = new(-2.9f, 5.4f);

    protected override Node Build()
    {
        // Water that misses the tub falls on behind the floor.
        var spring = new WaterSpawner();
        var water = Place("Spring", Spout.X, Spout.Y).With(spring, new LiquidRenderer { SortingOrder = Depth.Ground - 1 });
        var tom = Person(Cast.Tom, TubX, FloorY + 0.4f, Moves.Shiver, 0.68f, facesLeft: true).Reacts(lost: Moves.Shiver);
        var bath = new LineWaterCol
        {
            waterSpawner = spring,
            blockCount = 40,
            downTime = 5,
            sa = tom.Require<SkeletonRenderer>(),
            xizaoName = Moves.Wash,
        };
        var bather = Place("Bather", TubX, FloorY + 1.8f)
            .With(new BoxCollider { Size = new(3.4f, 3.2f), IsTrigger = true }, bath);
        bather.OnTouch(_ =>
        {
            if (bath.count % 25 == 1)
                SoundScene.Play(Sounds.Bubbles);
        });

        var area = Thing("water/area", 0, 1.4f, Depth.Ground - 2).Named("LimitArea")
            .With(new BoxCollider { Size = new(10, 6), IsTrigger = true });
        area.LocalPosition -= Vector3.UnitZ;

        var camera = new Camera
        {
            IsMain = true,
            Background = Palette.Ink,
            Depth = 1,
            CullingMask = ~Layers.Mask(Production.LayerName),
        };
        var controller = new LineWaterCtr { lineWaterCol = bath, minLength = 1, defautCamera = camera };
        controller.StrokeFinished.Wire(() => SoundScene.Play(Sounds.Pour));
        return new Node(Name, new HintCamera { camera = camera }).With(
                new Node("Camera", camera) { LocalPosition = new(0, 0, -10) },
                Backdrop(Places.Pass, FloorY),
                Thing($"{Places.Pass}-floor", 0, FloorY, Depth.Ground).Spreading(),
                Thing("water/spout", Spout.X, Spout.Y),
                Steam(Spout.X, FloorY),
                Post("ice", TubX + 2.1f, FloorY, -1.6f).AsObstacle(),
                Thing("water/tub", TubX, FloorY, Depth.Front).With(new EdgeCollider
                {
                    Points = [new(-1.65f, 1.5f), new(-1.45f, 0.2f), new(1.45f, 0.2f), new(1.9f, 1.7f)],
                }),
                Person(Cast.Jane, -0.6f, FloorY, Moves.Worry, 0.62f).Reacts(),
                water,
                tom,
                bather,
                area)
            .DrawnOn(controller, Palette.Wood, new(-3.8f, 2.6f), new(0.6f, 0));
    }

    private static Node Steam(float x, float y) => Place("Steam", x, y).With(new ParticleEffect
    {
        Style = Effects.Smoke with { Burst = 0, Rate = 4, Loops = true, Colors = [Color.White], Size = (60, 110) },
    });

    /// <summary>The level hangs the hint's canvas under the shared camera, which stays off for a puzzle with water.</summary>
    private sealed class HintCamera : Component
    {
        public Camera camera = null!;

        protected override void OnStart()
        {
            var canvas = Node.GetInChildren<Canvas>()!;
            canvas.Camera = camera;
            canvas.Fit();
        }
    }
}
