namespace Caldrin.Content;

/// <summary>A pose at a time, and the easing with which it is reached.</summary>
internal readonly record struct Beat(float Time, Pose Pose, Ease Ease = Ease.InOutSine);

/// <summary>A moment of a cycle, from 0 to 1, and the waves that pass through it.</summary>
internal readonly record struct Phase(float Share)
{
    public float Sin => Wave(1);

    public float Cos => Wave(1, lag: -0.25f);

    /// <summary>From 0 up to 1 and back, twice in a cycle, with a sharp turn at the ground.</summary>
    public float Hop => MathF.Abs(Sin);

    public float Wave(int times, float lag = 0) => MathF.Sin(((Share * times) - lag) * MathF.Tau);
}

/// <summary>Turns poses into a skeleton's moves.</summary>
internal static class Choreography
{
    private const int BeatsPerCycle = 24;
    private const float StarOrbitSeconds = 1.2f;

    public static SkeletonMove Once(Face face, params Beat[] beats) => Compile(beats, loops: false).With(face);

    public static SkeletonMove Cycle(float seconds, Face face, Func<Phase, Pose> poseAt)
    {
        var shares = Enumerable.Range(0, BeatsPerCycle + 1).Select(step => (float)step / BeatsPerCycle);
        Beat[] beats = [.. shares.Select(share => new Beat(share * seconds, poseAt(new Phase(share)), Ease.Linear))];
        return Compile(beats, loops: true).With(face);
    }

    public static SkeletonMove With(this SkeletonMove move, Face face, float from = 0)
    {
        foreach (var (slot, attachment) in face.Parts)
            move.Show(slot, attachment, from);
        return move;
    }

    /// <summary>A picture of art/cast/moods beside the head, which throbs in a cycle and pops up in any other move.</summary>
    public static SkeletonMove WithMood(this SkeletonMove move, string mood, float from = 0)
    {
        Keyframes size = move.Loops
            ? [(0, 0.9f), (move.Duration / 2, 1.15f), (move.Duration, 0.9f)]
            : [(from, 0), (from + 0.25f, 1.2f, Ease.OutBack)];
        return move.Show(Joints.Mood, mood, from)
            .Animate(Joints.Mood, BoneProperty.ScaleX, size)
            .Animate(Joints.Mood, BoneProperty.ScaleY, size);
    }

    public static SkeletonMove WithStars(this SkeletonMove move, float from = 0)
    {
        foreach (var star in Joints.Stars)
            move.Show(star, "star", from);
        return move;
    }

    /// <summary>Sends the stars round the head, whether they show or not. The move must last a whole number of orbits.</summary>
    public static SkeletonMove WithOrbits(this SkeletonMove move)
    {
        const int StepsPerOrbit = 12;
        var steps = Enumerable.Range(0, (int)MathF.Round(move.Duration / StarOrbitSeconds * StepsPerOrbit) + 1).ToList();
        foreach (var (index, star) in Joints.Stars.Index())
        {
            Keyframes Wave(float size, float lag) =>
            [
                .. steps.Select(step => new Keyframe(
                    step * StarOrbitSeconds / StepsPerOrbit,
                    size * new Phase((float)step / StepsPerOrbit).Wave(1, lag + ((float)index / Joints.Stars.Count)),
                    Ease.Linear)),
            ];
            move.Animate(star, BoneProperty.X, Wave(95, 0)).Animate(star, BoneProperty.Y, Wave(22, 0.25f));
            move.Animate(star, BoneProperty.Angle, Wave(40, 0));
        }

        return move;
    }

    private static SkeletonMove Compile(Beat[] beats, bool loops)
    {
        var move = new SkeletonMove(beats[^1].Time) { Loops = loops };
        var keys =
            beats.SelectMany(beat => beat.Pose.Values().Select(each => (each.Bone, each.Property, each.Value, Beat: beat)));
        foreach (var curve in keys.GroupBy(key => (key.Bone, key.Property)))
        {
            Keyframe[] frames = [.. curve.Select(key => new Keyframe(key.Beat.Time, key.Value, key.Beat.Ease))];
            var isLevel = frames.All(frame => frame.Value == frames[0].Value);
            move.Animate(curve.Key.Bone, curve.Key.Property, Keyframes.Of(isLevel ? frames[..1] : frames));
        }

        return move;
    }
}
