namespace Tessary.DataBinding;

/// <summary>
/// A set of nodes of which some are shown. One that stays shown is not touched, so it does not restart its animations.
/// </summary>
public sealed class NodeSwitch
{
    private readonly Node[] targets;
    private readonly BitArraySlim state;

    public NodeSwitch(IEnumerable<Node?> nodes)
    {
        targets = [.. nodes.OfType<Node>().Distinct()];
        state = new BitArraySlim(Math.Max(targets.Length, 1));
    }

    public void ShowOnly(IEnumerable<Node?> chosen)
    {
        state.SetAll(false);
        foreach (var node in chosen.OfType<Node>())
            state[Array.IndexOf(targets, node)] = true;
        for (var i = 0; i < targets.Length; i++)
            targets[i].SetActive(state[i]);
    }
}
