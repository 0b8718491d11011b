namespace Tessary.Caldrin;

/// <summary>The player draws a fixed ramp, inside the collider named "LimitArea", that leads the water onto somebody.</summary>
public sealed class LineWaterCtr : StrokeController
{
    private const int RampLayer = 9;
    private const float RampDepth = 0.2f;

    /// <summary>Takes over the host's canvas, because the host's own camera stays off for this mini-game.</summary>
    public Camera? defautCamera;

    public LineWaterCol lineWaterCol = null!;

    /// <summary>World units that a stroke must exceed.</summary>
    public float minLength;

    /// <summary>
    /// Where a finished ramp could not be laid, in the world, if anywhere: where it would run through something solid, as
    /// water cannot run inside rock, or where it comes nearest the water that would never reach it. Such a ramp is not laid,
    /// and the player draws again.
    /// </summary>
    public Func<IReadOnlyList<Vector2>, Vector2?>? blockedAt;

    /// <summary>
    /// Where a finished ramp that stops just short of the water is drawn on to, from its nearer end, if anywhere, so that it
    /// takes the water as the player meant it to. It is asked before <see cref="blockedAt"/>, which judges the longer ramp.
    /// </summary>
    public Func<IReadOnlyList<Vector2>, Vector2?>? leadIn;

    /// <summary>
    /// No ramp was begun or laid at that point: the press was outside the area where ramps are drawn, or the ramp ran through
    /// something solid there, or it came nearest there to water that would never reach it.
    /// </summary>
    public Signal<Vector2> Refused { get; } = new();

    protected override bool TakesInput => (IsHintTimeOver || newPlayObj is null) && !GameEnd;

    protected override void OnStart()
    {
        if (defautCamera is not null)
            GameDataMgr.instance?.uiRoot.Get<Canvas>()?.Camera = defautCamera;
    }

    protected override bool OnPress(Vector2 point)
    {
        HideHint();
        var area = Physics.ColliderAt(point)?.Node.Name;
        if (area is not null)
            Log.Debug(area);
        if (IsInArea(point))
            return true;
        Refused.Raise(point);
        return false;
    }

    protected override void OnStrokeBegun(Stroke stroke) => stroke.Node.Layer = RampLayer;

    protected override void Extend(Stroke stroke, Vector2 point)
    {
        if (IsInArea(point))
            stroke.Add(point);
    }

    protected override bool IsLongEnough(Stroke stroke) => Reaches(stroke, minLength);

    protected override bool Accepts(Stroke stroke)
    {
        if (leadIn?.Invoke(stroke.Points) is { } lead)
            stroke.Lead(lead);
        if (blockedAt?.Invoke(stroke.Points) is not { } at)
            return true;
        Refused.Raise(at);
        return false;
    }

    protected override void Finish(Stroke stroke)
    {
        stroke.Solidify(RampDepth);
        StartRoutine(lineWaterCol.WaitDownTimeEnd());
    }

    private static bool IsInArea(Vector2 point) => Physics.ColliderAt(point)?.Node.Name == "LimitArea";
}
