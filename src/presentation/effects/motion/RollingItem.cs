namespace Tessary.Caldrin;

/// <summary>
/// One picture of a <see cref="RollingEffect"/>. A new one is at its end already, and so joins the pool by itself.
/// </summary>
public sealed class RollingItem : Component
{
    private const float ShortestMove = 0.1f;

    public Image[] images = [];
    public RollingEffect effectController = null!;

    private Timer timer;

    public void ResetData(float moveDuration, RollingEffect controller, Sprite? sprite)
    {
        timer = new Timer(MathUtility.Approximately(moveDuration, 0) ? ShortestMove : moveDuration);
        effectController = controller;
        Node.SetActive(true);
        Place();
        foreach (var image in images)
            image.Sprite = sprite;
    }

    public void DisableItem()
    {
        Node.SetActive(false);
        effectController.RecycleItem(this);
    }

    protected override void OnFrame()
    {
        timer.Update();
        Place();
        if (timer.IsEnd)
            DisableItem();
    }

    private void Place() =>
        Node.Position =
            Vector3.Lerp(effectController.startTransform.Position, effectController.endTransform.Position, timer.NormalizedTime);
}
