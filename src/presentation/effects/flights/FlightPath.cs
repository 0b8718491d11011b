namespace Tessary.Caldrin;

/// <summary>A flight that sets out along its handle and slows down into its target.</summary>
internal readonly record struct FlightPath(Vector3 Start, Vector3 Target, Vector3 HandleIn)
{
    public Vector3 At(float share) => BezierCurvy.Bezier(Start + HandleIn, Start, Target, Target, share);
}
