namespace Caldrin.Content;

// The verbs for props. Most of them work on people too.
public sealed partial class Film
{
    public Film Move(Node thing, float x, float y, float seconds = 0.5f, Ease ease = Ease.InOutSine)
    {
        Block(thing, new(x, y), seconds);
        return LetGo(thing).Animate(seconds, ease, () =>
        {
            var from = PlaceOf(thing);
            return t => Place(thing, Vector2.Lerp(from, new(x, y), t));
        });
    }

    public Film MoveBy(Node thing, float x, float y, float seconds = 0.5f, Ease ease = Ease.InOutSine)
    {
        var goal = blocking.PlaceOf(thing) + new Vector2(x, y);
        return Move(thing, goal.X, goal.Y, seconds, ease);
    }

    /// <summary>
    /// Sets something, or somebody in a looping <paramref name="move"/>, going along the ground at <paramref name="speed"/>
    /// units a second (to the left when negative), and goes straight on: the film can end while it is still in sight, and it
    /// goes on out of the picture under the card's tick and the dip to the next map, so that the tick comes over those who
    /// leave rather than over the place they left.
    /// </summary>
    public Film GoOn(Node thing, float speed, string? move = null)
    {
        if (move is not null)
            Call(() => Head(thing, speed)).Play(thing, move, seconds: 0);
        return Call(() => (thing.Get<GoesOffStage>() ?? thing.Add<GoesOffStage>()).Set(set.World, new Vector2(speed, 0), move));
    }

    /// <summary>
    /// Flies there in an arc, spinning about its middle. It arrives at the angle <paramref name="spin"/>, so whole turns land
    /// upright.
    /// </summary>
    public Film Throw(Node thing, float x, float y = 0, float height = 2.5f, float seconds = 0.7f, float spin = -360)
    {
        Block(thing, new(x, y), seconds);
        return LetGo(thing).Animate(seconds, Ease.Linear, () =>
        {
            var middle = (thing.Get<Renderer>()?.LocalBounds.Center ?? default) * thing.LocalScale.XY();
            Vector2 MiddleAt(float angle) => Vector2.Transform(middle, Rotations.FromAngle(angle));
            var startAngle = thing.LocalAngle;
            var (from, to) = (PlaceOf(thing) + MiddleAt(startAngle), new Vector2(x, y) + MiddleAt(spin));
            var arc = UnderTheBar(thing, from, to, height);
            return t =>
            {
                var angle = thing.LocalAngle = float.Lerp(startAngle, spin, t);
                Place(thing, Vector2.Lerp(from, to, t) + new Vector2(0, 4 * arc * t * (1 - t)) - MiddleAt(angle));
            };
        });
    }

    /// <summary>Comes down from above the picture and lands there with a thump.</summary>
    public Film Drop(Node thing, float x, float y = 0, float seconds = 0.5f) =>
        FallIn(thing, x, y, seconds).Sound(Sounds.Thump).Effect(Effects.Dust, x, y).Squash(thing);

    /// <summary>
    /// Falls from above the picture to there. It is already falling as it comes into sight, so that it passes the level's bar
    /// at the top of the screen in a flash rather than hanging behind it at the start of its fall.
    /// </summary>
    public Film FallIn(Node thing, float x, float y = 0, float seconds = 0.5f)
    {
        // How fast it moves as it comes into sight, as a share of its mean speed: a fall that began well above the picture.
        const float EntrySpeed = 0.6f;
        Block(thing, new(x, y), seconds: 0);
        return LetGo(thing)
            .Animate(0, Ease.Linear, () =>
            {
                Place(thing, new(x, AboveThePicture(thing)));
                return _ => { };
            })
            .Show(thing, seconds: 0)
            .Animate(seconds, Ease.Linear, () =>
            {
                var from = PlaceOf(thing);
                return t => Place(thing, Vector2.Lerp(from, new(x, y), (EntrySpeed * t) + ((1 - EntrySpeed) * t * t)));
            });
    }

    /// <summary>
    /// The height of an arc between two places under the level's bar at the top of the screen, lowered where the whole thing
    /// would rise behind the bar's dots and title. A throw to or from a place above the bar, as out of the picture, keeps it.
    /// </summary>
    private float UnderTheBar(Node thing, Vector2 from, Vector2 to, float height)
    {
        if (height <= 0 || BarLine(thing) is not { } bar)
            return height;
        var reach = (thing.Get<Renderer>()?.Bounds is { } bounds ? bounds.Height / MathF.Abs(set.World.WorldScale.Y) : 0) / 2;
        var highest = bar - reach;
        return from.Y > highest || to.Y > highest ? height : Math.Clamp(highest - ((from.Y + to.Y) / 2), 0, height);
    }

    /// <summary>Where the level's bar, its dots and its title, comes down to, as a height in the set; null without a view.</summary>
    private float? BarLine(Node thing) => Camera.Showing(thing) is { } camera
        ? set.World.PointToLocal(camera.ScreenToWorld(new Vector3(0, Screen.Height - GameMenuScreen.BarDepth, 1)).XY()).Y
        : null;

    /// <summary>The height in the set from which a thing that stands on its pivot is wholly above the picture.</summary>
    private float AboveThePicture(Node thing)
    {
        // Without a camera yet, the top of a picture of the design's height, as on a 3:4 or a 9:16 screen.
        const float Margin = 0.3f;
        var top = Camera.Showing(thing) is { } camera
            ? set.World.PointToLocal(camera.ScreenToWorld(new Vector3(0, Screen.Height, 1)).XY()).Y
            : (Screen.DesignHeight / Screen.PixelsPerUnit / 2) - Set.Horizon;
        var below = thing.Get<Renderer>()?.LocalBounds.Bottom ?? 0;
        return top + Margin - (below * MathF.Abs(thing.LocalScale.Y));
    }

    /// <summary>Turns about its pivot by so many degrees, counter-clockwise.</summary>
    public Film Turn(Node thing, float degrees, float seconds = 0.4f, Ease ease = Ease.InOutSine) => Animate(seconds, ease, () =>
    {
        var from = thing.LocalAngle;
        return t => thing.LocalAngle = from + (degrees * t);
    });

    /// <summary>Grows or shrinks by a factor.</summary>
    public Film Scale(Node thing, float factor, float seconds = 0.4f, Ease ease = Ease.OutBack) =>
        Resize(thing, seconds, ease, t => new Vector2(float.Lerp(1, factor, t)));

    /// <summary>Flattens and springs back.</summary>
    public Film Squash(Node thing, float amount = 0.25f, float seconds = 0.35f) => Resize(thing, seconds, Ease.Linear, t =>
    {
        var flat = amount * MathF.Sin(t * MathF.Tau) * (1 - t) * (1 - t) * 2;
        return new Vector2(1 + flat, 1 - flat);
    });

    /// <summary>Rocks from side to side, and comes to rest.</summary>
    public Film Shake(Node thing, float degrees = 8, float seconds = 0.45f) => Animate(seconds, Ease.Linear, () =>
    {
        const float SwingsPerSecond = 8;
        var from = thing.LocalAngle;
        return t => thing.LocalAngle = from + (degrees * MathF.Sin(t * seconds * SwingsPerSecond * MathF.Tau) * (1 - t));
    });

    /// <summary>Springs up where it stands; with 0 seconds it is just there.</summary>
    public Film Show(Node thing, float seconds = 0.3f) =>
        Call(() => thing.SetActive(true)).Resize(thing, seconds, Ease.OutBack, t => new Vector2(t));

    /// <summary>Appears there in a puff.</summary>
    public Film Appear(Node thing, float x, float y = 0) =>
        Move(thing, x, y, seconds: 0).PuffOver(thing).Sound(Sounds.Poof).Show(thing);

    public Film Hide(Node thing) => LetGo(thing).Call(() => thing.SetActive(false));

    /// <summary>Vanishes in a puff.</summary>
    public Film Pop(Node thing) => LetGo(thing).PuffOver(thing).Sound(Sounds.Pop).Hide(thing);

    public Film Fade(Node thing, float alpha, float seconds = 0.4f) => Recolor(thing, seconds, from => from.WithAlpha(alpha));

    /// <summary>Multiplies its colours: grey for soot, blue for frost, white to have them back.</summary>
    public Film Tint(Node thing, Color color, float seconds = 0.2f) => Recolor(thing, seconds, from => color.WithAlpha(from.A));

    /// <summary>Gives a prop another picture.</summary>
    public Film Swap(Node prop, string picture)
    {
        var sprite = Set.Picture(picture);
        return Call(() =>
        {
            prop.Require<SpriteRenderer>().Sprite = sprite;
            prop.Get<Held>()?.Swap(sprite);
        });
    }

    /// <summary>Mirrors it about its pivot.</summary>
    public Film Flip(Node thing) => Call(() => thing.LocalScale *= new Vector3(-1, 1, 1));

    /// <summary>Moves it to another <see cref="Depth"/>.</summary>
    public Film Order(Node thing, int order) => Call(() => thing.Require<Renderer>().SortingOrder = order);

    /// <summary>From now on it moves, turns and grows with the carrier.</summary>
    public Film Ride(Node thing, Node carrier)
    {
        blocking.Ride(thing, carrier);
        return LetGo(thing).Call(() => thing.SetParent(carrier));
    }

    public Film Dismount(Node thing)
    {
        blocking.Ride(thing, null);
        return Call(() => thing.SetParent(set.World));
    }

    private Film Resize(Node thing, float seconds, Ease ease, Func<float, Vector2> factorAt) => Animate(seconds, ease, () =>
    {
        var from = thing.LocalScale;
        return t => thing.LocalScale = from * factorAt(t).WithZ(1);
    });

    private Film Recolor(Node thing, float seconds, Func<Color, Color> goalFrom) => Animate(seconds, Ease.Linear, () =>
    {
        var colored = thing.Require<IColored>();
        var from = colored.Color;
        return t => colored.Color = Color.Lerp(from, goalFrom(from), t);
    });
}
