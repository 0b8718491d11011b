namespace Caldrin.Content;

// The verbs for props. Most of them work on people too.
public sealed partial class Film
{
    public Film Move(Node thing, float x, float y, float seconds = 0.5f, Ease ease = Ease.InOutSine)
    {
        blocking.Move(thing, new(x, y));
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
    /// Flies there in an arc, spinning about its middle. It arrives at the angle <paramref name="spin"/>, so whole turns land
    /// upright.
    /// </summary>
    public Film Throw(Node thing, float x, float y = 0, float height = 2.5f, float seconds = 0.7f, float spin = -360)
    {
        blocking.Move(thing, new(x, y));
        return LetGo(thing).Animate(seconds, Ease.Linear, () =>
        {
            var middle = (thing.Get<Renderer>()?.LocalBounds.Center ?? default) * thing.LocalScale.XY();
            Vector2 MiddleAt(float angle) => Vector2.Transform(middle, Rotations.FromAngle(angle));
            var startAngle = thing.LocalAngle;
            var (from, to) = (PlaceOf(thing) + MiddleAt(startAngle), new Vector2(x, y) + MiddleAt(spin));
            return t =>
            {
                var angle = thing.LocalAngle = float.Lerp(startAngle, spin, t);
                Place(thing, Vector2.Lerp(from, to, t) + new Vector2(0, 4 * height * t * (1 - t)) - MiddleAt(angle));
            };
        });
    }

    /// <summary>Comes down from above the picture and lands there with a thump.</summary>
    public Film Drop(Node thing, float x, float y = 0, float seconds = 0.5f)
    {
        const float AboveThePicture = 13;
        return Move(thing, x, AboveThePicture, seconds: 0)
            .Show(thing, seconds: 0)
            .Move(thing, x, y, seconds, Ease.InQuad)
            .Sound(Sounds.Thump)
            .Effect(Effects.Dust, x, y)
            .Squash(thing);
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
