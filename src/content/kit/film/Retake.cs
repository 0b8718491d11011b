namespace Caldrin.Content;

/// <summary>
/// A scene cut short for a player who watched it a moment ago, before a wrong card or a lost puzzle: the set is found as the
/// scene left it a second or two before its end, and only that last stretch plays, usually the line that asks the question,
/// so that the cards come back at once rather than after the whole scene again. What the scene did before that is done in
/// the first frame, out of sight, without its sounds and bursts.
/// </summary>
internal static class Retake
{
    /// <summary>The longest stretch of the scene that is played again.</summary>
    public const float LongestSeconds = 2.5f;

    /// <summary>The shortest: room for the curtain to open and the eye to find everybody.</summary>
    public const float ShortestSeconds = 1.2f;

    /// <summary>Where the scene is taken up again: on the first line said in its last stretch, or that stretch's start.</summary>
    public static float CutOf(Timeline scene)
    {
        var duration = scene.Duration;
        var earliest = duration - LongestSeconds;
        var line = scene.Tracks.SelectMany(track => track.Clips)
            .Where(clip => clip.Asset is Cue { OpensLine: true } && clip.Start >= earliest)
            .Select(clip => clip.Start)
            .DefaultIfEmpty(earliest)
            .Min();
        return Math.Clamp(line, 0, MathF.Max(0, duration - ShortestSeconds));
    }

    /// <summary>
    /// The scene from <paramref name="cut"/> on, what came before it done at once. Clips wholly before the cut run in the first
    /// frame in the order of their starts, a sound or a burst not at all; one that spans the cut takes up where it stood.
    /// </summary>
    public static Timeline Of(Timeline scene, float cut)
    {
        var tracks = scene.Tracks.Select(track =>
        {
            var taken = new TakenUp(track);
            var mixed = track.CreateMixer() is not null;

            // What the film did in the same moment just before the line begins, a thud or a puff, is over by then too.
            var line = track.Clips.FindIndex(clip => clip.Start == cut && clip.Asset is Cue { OpensLine: true });
            foreach (var (index, clip) in track.Clips.Index().OrderBy(each => each.Item.Start))
            {
                var before = clip.Start < cut || (clip.Start == cut && index < line);
                if (before && clip.End <= cut)
                {
                    if (clip.Asset is not Cue)
                        taken.Clips.Add(new TimelineClip(clip.Asset, 0, 0));
                }
                else if (before)
                {
                    // A mixer may look into its clips' behaviours, so a mixed clip starts over rather than being wrapped.
                    var done = cut - clip.Start;
                    var asset = mixed ? clip.Asset : new Resumed(clip.Asset, done / clip.Duration);
                    taken.Clips.Add(new TimelineClip(
                        asset, 0, clip.End - cut, MathF.Max(0, clip.FadeIn - done), MathF.Min(clip.FadeOut, clip.End - cut)));
                }
                else
                {
                    taken.Clips.Add(clip with { Start = clip.Start - cut });
                }
            }

            return (Track)taken;
        });
        return new Timeline($"{scene} taken up", tracks);
    }

    /// <summary>The same kind of track, bound to the same thing, with its clips moved.</summary>
    private sealed class TakenUp : Track
    {
        private readonly Track original;

        public TakenUp(Track original) => (this.original, Binding) = (original, original.Binding);

        public override Mixer? CreateMixer() => original.CreateMixer();
    }

    /// <summary>A clip begun part of the way through, so that a move under way at the cut goes on from where it was.</summary>
    private sealed class Resumed(ClipAsset asset, float from) : ClipAsset
    {
        public override ClipCapabilities Capabilities => asset.Capabilities;

        public override ClipBehaviour CreateBehaviour() => new Behaviour(asset.CreateBehaviour(), from);

        private sealed class Behaviour(ClipBehaviour inner, float from) : ClipBehaviour
        {
            public override void OnPlay(ClipFrame frame) => inner.OnPlay(Later(frame));

            public override void OnFrame(ClipFrame frame) => inner.OnFrame(Later(frame));

            public override void OnStop() => inner.OnStop();

            private ClipFrame Later(ClipFrame frame) => frame with { Progress = float.Lerp(from, 1, frame.Progress) };
        }
    }
}

/// <summary>
/// A sound or a burst of the film's, which only makes sense as it happens: a scene taken up again leaves out those it skips.
/// </summary>
internal sealed class Cue(Action call, bool opensLine = false) : CallClip(call)
{
    /// <summary>Whether it is the first sound of a line that somebody says.</summary>
    public bool OpensLine => opensLine;
}
