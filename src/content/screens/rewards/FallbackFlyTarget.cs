namespace Caldrin.Content;

/// <summary>
/// Gives a treasure somewhere to fly when its place in the house has never been shown. Without a flight it would never land,
/// and only its landing lets the house show it.
/// </summary>
public sealed class FallbackFlyTarget : Binder
{
    public string path = "";
    public Node place = null!;

    public string? ItemID
    {
        set
        {
            if (value is not null && UIItemFlyManager.Instance is { } flights
                && flights.GetTarget(value)?.targetTransform.OrNull() is null)
                flights.PushIDRewardTarget(value, place, []);
        }
    }

    protected override void CreateBindings() => Bind(path, nameof(ItemID));
}
