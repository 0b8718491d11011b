using System.Collections;
using System.Runtime.CompilerServices;

namespace Caldrin.Engine;

/// <summary>A value at a time, and the easing with which it is approached from the key before.</summary>
public readonly record struct Keyframe(float Time, float Value, Ease Ease = Ease.InOutSine)
{
    public static implicit operator Keyframe((float Time, float Value) key) => new(key.Time, key.Value);

    public static implicit operator Keyframe((float Time, float Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);
}

/// <summary>
/// A value over time, written as <c>[(0, 0.6f), (0.3f, 1, Ease.OutBack)]</c>; level before the first key and after the last.
/// A plain number stands for a value that never changes.
/// </summary>
[CollectionBuilder(typeof(Keyframes), nameof(Of))]
public sealed class Keyframes : IEnumerable<Keyframe>
{
    private readonly Keyframe[] keys;

    private Keyframes(Keyframe[] keys) => this.keys = keys;

    public float Duration => keys[^1].Time;

    public static implicit operator Keyframes(float value) => [new Keyframe(0, value)];

    public static Keyframes Of(ReadOnlySpan<Keyframe> keys) => keys.IsEmpty
        ? throw new ArgumentException("At least one key is needed", nameof(keys))
        : new Keyframes([.. keys.ToArray().OrderBy(key => key.Time)]);

    public float At(float time)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (time < to.Time)
                return float.Lerp(from.Value, to.Value, to.Ease.At(Maths.InverseLerp(from.Time, to.Time, time)));
        }

        return keys[^1].Value;
    }

    public IEnumerator<Keyframe> GetEnumerator() => keys.AsEnumerable().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
