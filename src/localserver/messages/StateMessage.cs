using Tessary.DataBinding;

namespace Tessary.LocalServer;

/// <summary>
/// The client's copy of the progress through the levels and of the videos watched. Pushes change its entries in place.
/// </summary>
public sealed class StateMessage : DeltaMessage
{
    public ObservableDictionary<int, LevelState> LevelStates { get; } = [];
    public ObservableDictionary<string, AdvertisementItemState> AdItemStates { get; } = [];

    protected override void Transfer(Pass pass) => pass.Then(LevelStates).Then(AdItemStates);
}

/// <summary>The server's side of <see cref="StateMessage"/>.</summary>
public sealed class StateMessageEx : DeltaMessage
{
    public Dictionary<int, LevelState> LevelStates { get; set; } = [];
    public Dictionary<string, AdvertisementItemState> AdItemStates { get; set; } = [];

    protected override void Transfer(Pass pass) => pass.Then(LevelStates).Then(AdItemStates);
}
