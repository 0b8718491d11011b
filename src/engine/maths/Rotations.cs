/*
 * Turns degrees into quaternions and back, recovering each angle from the quaternion's own terms,
 * in the same z, x, y order that FromEuler builds.
 */
namespace Caldrin.Engine;

/// <summary>Between quaternions and degrees. Euler angles turn about z, then x, then y.</summary>
public static class Rotations
{
    public static Quaternion FromAngle(float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(degrees));

    /// <summary>The turn about z, from -180 to 180.</summary>
    public static float AngleOf(Quaternion q) => Degrees((q.W * q.Z) + (q.X * q.Y), 0.5f - (q.X * q.X) - (q.Z * q.Z));

    public static Quaternion FromEuler(Vector3 degrees)
    {
        var radians = Vector3.DegreesToRadians(degrees);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    public static Vector3 ToEuler(Quaternion q)
    {
        // Rounding can carry the sine just past 1 near a quarter turn, where Asin would give NaN.
        var x = float.RadiansToDegrees(MathF.Asin(Math.Clamp(2 * ((q.W * q.X) - (q.Y * q.Z)), -1, 1)));
        var y = Degrees((q.W * q.Y) + (q.X * q.Z), 0.5f - (q.X * q.X) - (q.Y * q.Y));
        // Each angle ends up from 0 to 360, so a turn of -90 reads as 270.
        return new Vector3(Maths.Wrap(x, 360), Maths.Wrap(y, 360), Maths.Wrap(AngleOf(q), 360));
    }

    private static float Degrees(float sine, float cosine) => float.RadiansToDegrees(MathF.Atan2(sine, cosine));
}
