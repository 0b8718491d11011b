namespace Tessary.Caldrin;

/// <summary>A piece of scenery that slides away to the left, and stops once it is out of view.</summary>
public sealed class FollowBack : Background
{
    public Renderer? currentRenderer;

    /// <summary>Where it stood when it was loaded.</summary>
    public Vector3 initPos;

    public void UpdateData(float moveSpeed)
    {
        speed = moveSpeed;
        if (!isTest)
            return;
        Load();
        while (speed > 0)
            Step(Time.FrameStep);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Load();
    }

    protected override void Step(float seconds)
    {
        Node.LocalPosition2D -= new Vector2(speed * seconds, 0);
        if (!IsInView(currentRenderer))
            speed = 0;
    }

    private void Load()
    {
        RefreshView();
        currentRenderer ??= Node.GetInChildren<Renderer>(includeInactive: true);
        initPos = Node.LocalPosition;
    }
}
