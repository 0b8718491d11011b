/*
 * Runs a flight on a timer that StartMove zeroes and OnFrame advances, until Rewind parks
 * flyTrans, hidden, at initTrans; both ends are read again in each frame, so either may move
 * during the flight.
 */
namespace Tessary.Caldrin;

/// <summary>Flies an item from one node to another, and then hides it back at the start.</summary>
public sealed class FoodFly : Component
{
    public Node flyTrans = null!;
    public Node initTrans = null!;
    public Node targetTrans = null!;
    public float duration = 0.75f;
    public Curve flyCurve = Curve.Linear(0, 0, 1, 1);
    public Curve scaleCurve = Curve.Linear(0, 0, 1, 1);
    public Vector3 targetScale = Vector3.One;

    private float timer;
    private bool isMove;

    public void StartMove() => Rewind(isFlying: true);

    protected override void OnFrame()
    {
        if (!isMove)
            return;
        timer += Time.Delta;
        // Testing before the division keeps progress below 1, and lets a duration of zero end the
        // flight here instead of dividing by it. With 0.75, a timer of 0.3 gives a progress of
        // 0.4.
        if (timer >= duration)
        {
            Rewind(isFlying: false);
            return;
        }

        var progress = timer / duration;
        flyTrans.Position = Maths.Lerp(initTrans.Position, targetTrans.Position, flyCurve.Evaluate(progress));
        flyTrans.LocalScale = Maths.Lerp(Vector3.One, targetScale, scaleCurve.Evaluate(progress));
    }

    private void Rewind(bool isFlying)
    {
        (isMove, timer) = (isFlying, 0);
        (flyTrans.Position, flyTrans.LocalScale) = (initTrans.Position, Vector3.One);
        flyTrans.SetActive(isFlying);
    }
}
