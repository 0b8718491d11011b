namespace Caldrin.Content;

/// <summary>
/// Writes a timeline as a chain of verbs, each of which starts when the one before is over. Places are in the units of the
/// <see cref="Set"/>, times in seconds. This file holds time itself; the others hold the verbs for people, things and the camera.
/// </summary>
public sealed partial class Film
{
    private readonly Set set;
    private readonly Track actions = new();
    private readonly Timeline timeline;
    private readonly Blocking blocking;

    // Whether the verbs written now belong to the moment the film begins.
    private bool fleeting;

    // What the film sends off the stage, and from when each goes on out of sight.
    private readonly List<(Node Thing, float At, Vector2 Velocity, string? Move)> leaving = [];

    internal Film(string name, Set set, Blocking blocking) =>
        (this.set, this.blocking, timeline) = (set, blocking, new Timeline(name, actions));

    /// <summary>Whether it is the scene of a pick, which ends in the choice of clues.</summary>
    internal bool EndsInChoice { get; init; }

    /// <summary>When the next verb starts.</summary>
    public float Now { get; private set; }

    /// <summary>When everything so far is over, including what goes on meanwhile.</summary>
    private float End => MathF.Max(Now, timeline.Duration);

    public Film Wait(float seconds)
    {
        Now += seconds;
        return this;
    }

    /// <summary>Starts something and goes straight on.</summary>
    public Film Meanwhile(Script script)
    {
        var start = Now;
        script(this);
        Now = start;
        return this;
    }

    /// <summary>Starts several things at once and goes on when the longest is over.</summary>
    public Film Together(params Script[] scripts)
    {
        var (start, end) = (Now, Now);
        foreach (var script in scripts)
        {
            Now = start;
            end = MathF.Max(end, script(this).Now);
        }

        Now = end;
        return this;
    }

    public Film Repeat(int times, Script script)
    {
        for (var i = 0; i < times; i++)
            script(this);
        return this;
    }

    /// <summary>Plays a part that several films share.</summary>
    public Film Then(Script script) => script(this);

    /// <summary>Runs any code at this moment.</summary>
    public Film Call(Action call) => Add(new CallClip(call), seconds: 0);

    /// <summary>Runs any code every frame for a while, with a number that goes from 0 to 1.</summary>
    public Film Change(float seconds, Action<float> change, Ease ease = Ease.Linear) => Animate(seconds, ease, () => change);

    /// <summary>Waits for everything that still goes on, and at least until <paramref name="earliest"/>.</summary>
    internal Film Settle(float earliest = 0)
    {
        Now = MathF.Max(End, earliest);
        return this;
    }

    /// <summary>A film for a puzzle's own director, which ends without a marker.</summary>
    internal static Timeline CutScene(Set set, Script script, Blocking? blocking = null) =>
        script(new Film(nameof(CutScene), set, blocking ?? new Blocking())).Call(() => { }).timeline;

    /// <summary>Ends the film with the marker that tells the level's view model.</summary>
    internal Timeline Finish(TimeLineType marker)
    {
        foreach (var (thing, at, velocity, move) in leaving)
        {
            actions.Add(new CallClip(() => (thing.Get<GoesOffStage>() ?? thing.Add<GoesOffStage>()).Set(set.World, velocity, move)), at);
        }

        Settle().Add(new NewPlayableAsset { type = marker }, seconds: 0);
        return timeline;
    }

    /// <summary>
    /// Notes where a thing will stand once it has moved there in that many seconds, and whether it goes off the stage so,
    /// outwards from where the camera looks, to go on out of sight. A later move that takes time brings it back from where
    /// the film left it, so it does not go on from an earlier exit. One put somewhere at once, as a barrel taken off to be
    /// rolled in again, stops it going on if it has already gone, and keeps it from going on if it has not.
    /// </summary>
    private void Block(Node thing, Vector2 to, float seconds)
    {
        var from = blocking.PlaceOf(thing);
        blocking.Move(thing, to);
        if (seconds <= 0)
        {
            leaving.RemoveAll(exit => exit.Thing == thing && exit.At >= Now);
            return;
        }

        leaving.RemoveAll(exit => exit.Thing == thing);
        var (middle, zoom) = blocking.View;
        if (MathF.Abs(to.X - middle) * zoom >= Set.OffStage && MathF.Sign(to.X - from.X) == MathF.Sign(to.X - middle))
            leaving.Add((thing, Now + seconds, (to - from) with { Y = 0 } / seconds, null));
    }

    /// <summary>The looping move with which somebody just sent off the stage goes on walking there.</summary>
    private void GoesOnWith(Node actor, string move)
    {
        if (leaving is [.., var last] && last.Thing == actor && last.At == Now)
            leaving[^1] = last with { Move = move };
    }

    /// <summary><paramref name="begin"/> runs when the change starts, and notes how things stand then.</summary>
    private Film Animate(float seconds, Ease ease, Func<Action<float>> begin) => Add(new ChangeClip(begin, ease), seconds);

    private Film Add(ClipAsset clip, float seconds)
    {
        actions.Add(fleeting ? new Fleeting(clip) : clip, Now, seconds);
        return Wait(seconds);
    }

    /// <summary>
    /// Writes what belongs to the moment the film begins, as the curtain opening on it, which a film taken up later, for a
    /// player who has just watched it, leaves out.
    /// </summary>
    internal Film Fleetingly(Script script)
    {
        fleeting = true;
        script(this);
        fleeting = false;
        return this;
    }

    private T TrackFor<T>(object binding) where T : Track, new()
    {
        if (timeline.Tracks.OfType<T>().FirstOrDefault(track => track.Binding == binding) is { } known)
            return known;
        var added = new T { Binding = binding };
        timeline.Tracks.Add(added);
        return added;
    }

    /// <summary>Where a node is in the set while the film plays, even if it rides on another.</summary>
    private Vector2 PlaceOf(Node node) => set.World.PointToLocal(node.Position2D);

    private void Place(Node node, Vector2 place) => node.Position2D = set.World.PointToWorld(place);

    /// <summary>The middle of a node's picture, in the set.</summary>
    private Vector2 MiddleOf(Node node) => set.World.PointToLocal(node.Get<Renderer>()?.Bounds.Center ?? node.Position2D);
}
