/*
 * Animates one label from Begin to its removal. Begin has to come first: it stores the owner,
 * camera and world point and sets the starting scale, position and text. OnFrame then derives
 * scale, position and alpha from the elapsed share of duration, and at the end hands the label to
 * ItemPopupController.OnPopupDone, which destroys the node.
 */
namespace Tessary.Caldrin;

/// <summary>A label that stays over a point of the world while it rises, grows and fades.</summary>
public sealed class PopupItem : Component
{
    public Curve popCurve = Curve.Linear(0, 0, 1, 1);
    public Curve scaleCurve = Curve.Linear(0, 0, 1, 1);
    public Curve alphaCurve = Curve.Linear(0, 0, 1, 1);

    /// <summary>The whole rise.</summary>
    public Vector3 posOffset;
    public float duration;
    public Vector3[] scaleRange = [Vector3.One, Vector3.One];
    public float[] alphaRange = [1, 0];
    public Label valueText = null!;
    public int zPlaneDistance;

    /// <summary>Fades the label together with its outline.</summary>
    public CanvasGroup canvasGroup = null!;

    private ItemPopupController? controller;
    private Camera? sceneCamera;
    private Vector3 startPosition;
    private float timer;

    private Vector3 Anchor
    {
        // Worked out anew on each read, so the label keeps to its world point while the camera
        // moves. Without a scene camera the start position itself serves as the screen point.
        get
        {
            var onScreen = (sceneCamera?.WorldToScreen(startPosition) ?? startPosition).XY();
            return (controller?.uiCamera?.ScreenToWorld(onScreen) ?? onScreen).WithZ(zPlaneDistance);
        }
    }

    internal void Begin(ItemPopupController owner, Camera? camera, Vector3 worldPosition, string text)
    {
        (controller, sceneCamera, startPosition, timer) = (owner, camera, worldPosition, 0);
        (Node.LocalScale, Node.Position, valueText.Text) = (scaleRange[0], Anchor, text);
    }

    protected override void OnFrame()
    {
        timer += Time.Delta;
        var share = MathUtility.Share(timer, duration);
        Node.LocalScale = Maths.Lerp(scaleRange[0], scaleRange[1], scaleCurve.Evaluate(share));
        // The rise is added after projection, so its size does not depend on how far the point is
        // from the scene camera.
        Node.Position = Anchor + (posOffset * Maths.Clamp01(popCurve.Evaluate(share)));
        canvasGroup.Alpha = Maths.Lerp(alphaRange[0], alphaRange[1], alphaCurve.Evaluate(share));
        if (timer > duration)
            controller?.OnPopupDone(this);
    }
}
