namespace Caldrin.Content;

/// <summary>
/// Where everything will stand at the point of a film that is being written, so that a walk can be timed before it is played.
/// An outcome starts from a copy of its scene's.
/// </summary>
internal sealed class Blocking
{
    private Dictionary<Node, Vector2> places = [];
    private Dictionary<Node, Node> carriers = [];

    public Blocking Copy() => new() { places = new(places), carriers = new(carriers), View = View };

    /// <summary>Where across the set the camera looks, and how near it is drawn, as its pans leave it.</summary>
    public (float X, float Zoom) View { get; set; } = (0, 1);

    public Vector2 PlaceOf(Node node) => places.TryGetValue(node, out var place) ? place : node.LocalPosition2D;

    public void Move(Node node, Vector2 to)
    {
        var shift = to - PlaceOf(node);
        places[node] = to;
        foreach (var (rider, _) in carriers.Where(pair => pair.Value == node))
            Move(rider, PlaceOf(rider) + shift);
    }

    public void Ride(Node rider, Node? carrier)
    {
        if (carrier is null)
            carriers.Remove(rider);
        else
            carriers[rider] = carrier;
    }
}
