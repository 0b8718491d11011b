namespace Caldrin.Content;

/// <summary>
/// Where a scene is taken up for a player who watched it a moment ago, before a wrong card or a lost puzzle: a second or two
/// before its end, usually on the line that asks the question, so that the cards come back at once rather than after the
/// whole scene again. The scene's own timeline is started there, and finds the set as the scene left it at that moment.
/// </summary>
internal static class Retake
{
    /// <summary>The longest stretch of the scene that is played again.</summary>
    public const float LongestSeconds = 2.5f;

    /// <summary>The shortest: room for the curtain to open and the eye to find everybody.</summary>
    public const float ShortestSeconds = 1.2f;

    /// <summary>On the first line said in the scene's last stretch, or that stretch's start.</summary>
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
}

/// <summary>
/// A sound or a burst of the film's, which only makes sense as it happens: a scene taken up later leaves out those before.
/// </summary>
internal sealed class Cue(Action call, bool opensLine = false) : CallClip(call)
{
    public override ClipCapabilities Capabilities => ClipCapabilities.Momentary;

    /// <summary>Whether it is the first sound of a line that somebody says.</summary>
    public bool OpensLine => opensLine;
}

/// <summary>A clip that belongs to the moment its film begins, as the curtain opening on it: a film taken up later leaves it out.</summary>
internal sealed class Fleeting(ClipAsset clip) : ClipAsset
{
    public override ClipCapabilities Capabilities => clip.Capabilities | ClipCapabilities.Momentary;

    public override ClipBehaviour CreateBehaviour() => clip.CreateBehaviour();
}
