namespace Caldrin.Content;

// The camera, effects and sound. The camera itself stands still and the set moves, so no map inherits another's view.
public sealed partial class Film
{
    /// <summary>
    /// Brings that x to the middle of the picture, and that y to where the ground was. Zoom out no further than 0.7.
    /// </summary>
    public Film Pan(float x, float y = 0, float seconds = 1, float zoom = 1)
    {
        blocking.View = (x, zoom);
        return Animate(seconds, Ease.InOutSine, () =>
        {
            var (from, fromZoom) = (set.World.LocalPosition2D, set.World.LocalScale.X);
            return t =>
            {
                var place = Vector2.Lerp(from, -zoom * new Vector2(x, y), t);
                set.World.Scaled(float.Lerp(fromZoom, zoom, t)).LocalPosition2D = place;
                set.Distance.LocalPosition2D = place * new Vector2(0.5f, 1);
            };
        });
    }

    /// <summary>Shakes the whole picture.</summary>
    public Film Quake(float strength = 0.16f, float seconds = 0.35f) => Change(seconds, t =>
    {
        const float ShakesPerSecond = 14;
        set.Root.LocalPosition2D =
            new(0, Set.Horizon + (strength * MathF.Sin(t * seconds * ShakesPerSecond * MathF.Tau) * (1 - t)));
    });

    /// <summary>
    /// Sets ground and distance rolling to the left, for a ride or a chase on the spot; 0 stops them. Not after a pan.
    /// </summary>
    public Film Scroll(float speed)
    {
        const float FarShare = 0.35f;
        foreach (var (row, share) in new[] { (set.GroundRow, 1), (set.FarRow, FarShare) })
        {
            if (row is not null)
                TrackFor<LoopMoveTrack>(row).Add(new LoopMoveClip { template = { speed = speed * share } }, Now);
        }

        return this;
    }

    /// <summary>Lets something that is in the picture slide out of it with the rolling ground.</summary>
    public Film LeaveBehind(Node thing, float speed)
    {
        TrackFor<FollowBackTrack>(thing.GetOrAdd<FollowBack>()).Add(new FollowBackClip { template = { speed = speed } }, Now);
        return this;
    }

    /// <summary>One of the <see cref="Effects"/>, while the film goes straight on.</summary>
    public Film Effect(ParticleStyle style, float x, float y) => Cue(() => Burst(style, new(x, y)));

    /// <summary>
    /// One of the <see cref="Effects"/> from a thing's middle, or from just over somebody's head: hearts, notes or stars
    /// that rise from a chest would cover the face they are about.
    /// </summary>
    public Film Effect(ParticleStyle style, Node at) =>
        Cue(() => Burst(style, at.Get<SkeletonRenderer>() is not null ? OverHeadOf(at) : MiddleOf(at)));

    /// <summary>A puff that wraps the whole of what appears or vanishes in it, a person too.</summary>
    private Film PuffOver(Node thing) => Cue(() => Burst(Effects.Puff, MiddleOf(thing)));

    /// <summary>One of the <see cref="Sounds"/>, while the film goes straight on.</summary>
    public Film Sound(string sound, float pitch = 1) => Sound(sound, pitch, opensLine: false);

    /// <summary>A sound that loops for a while, swelling and dying away, while the film goes straight on.</summary>
    public Film Ambience(string sound, float seconds, float volume = 1)
    {
        var source = SourceOf(sound);
        (source.Loops, source.Volume) = (true, 0);
        var clip = new AudioSourcePlayableClip { template = { volume = volume } };
        TrackFor<AudioSourcePlayableTrack>(source).Add(clip, Now, seconds, fadeIn: seconds / 4, fadeOut: seconds / 3);
        // Started by a plain call rather than a cue, so that a scene taken up while it still sounds has it sounding.
        return Call(() => Start(source)).Meanwhile(film => film.Wait(seconds).Call(source.Stop));
    }

    /// <summary>The happy end of a level: they cheer under confetti.</summary>
    public Film Celebrate(params Node[] actors)
    {
        foreach (var (index, actor) in actors.Index())
            Face(actor, null).Play(actor, index % 2 == 0 ? Moves.Cheer : Moves.Dance).Cue(() => Burst(Effects.Confetti, OverHeadOf(actor)));
        return Sound(Sounds.Cheer).Wait(0.9f);
    }

    // Confetti bursts from just over a head, not from its middle, so that none of it comes out of a face.
    private Vector2 OverHeadOf(Node actor) => actor.Get<Renderer>()?.Bounds is { } bounds
        ? set.World.PointToLocal(new Vector2(bounds.Center.X, bounds.Top))
        : MiddleOf(actor);

    private Film Sound(string sound, float pitch, bool opensLine)
    {
        var source = SourceOf(sound);
        source.Pitch = pitch;
        return Add(new Cue(() => Start(source), opensLine), seconds: 0);
    }

    /// <summary>A sound or a burst, which a scene taken up later leaves out if it comes before.</summary>
    private Film Cue(Action call) => Add(new Cue(call), seconds: 0);

    private static void Start(AudioSource source)
    {
        if (GameAudioManager.Instance is not { EffectSwitch: false })
            source.Play();
    }

    private AudioSource SourceOf(string sound) => set.Root.Add(new AudioSource { Clip = Assets.Load<AudioClip>(sound) });

    private void Burst(ParticleStyle style, Vector2 place)
    {
        var emitter = set.Emitter(style, place.X, place.Y);
        emitter.Layer = set.Root.Layer;

        // What it throws up falls back under the level's bar, its dots and its title, rather than flying over them.
        if (Camera.Showing(emitter) is { } camera)
        {
            var bar = camera.ScreenToWorld(new Vector3(0, Screen.Height - GameMenuScreen.BarDepth, 1)).Y;
            emitter.Require<ParticleEffect>().Headroom =
                (bar - emitter.Position.Y) / MathF.Abs(emitter.WorldScale.Y) * Screen.PixelsPerUnit;
        }

        if (!style.Loops)
            emitter.Destroy(style.Duration + style.Lifetime.Max);
    }
}
