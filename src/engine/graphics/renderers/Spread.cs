namespace Caldrin.Engine;

/// <summary>
/// How a picture of scenery goes on past its edges, to fill a screen of another shape than the one it was drawn for.
/// Above and below, its top and bottom rows are drawn on.
/// </summary>
public enum Spread
{
    /// <summary>It ends at its edges.</summary>
    None,

    /// <summary>Past its sides it goes on mirrored, as a wall or a tiled floor would.</summary>
    Mirrored,

    /// <summary>
    /// Past each side only a band of that side goes on, folded to and fro at uneven turns, as a landscape would: what is one
    /// of a kind in its middle, as a sun, a path or a stage, is not shown again beside it, and what the band holds, as a
    /// cloud or a tree, comes again at uneven spacing rather than as a stamp.
    /// </summary>
    Sides,

    /// <summary>Past its sides its side columns are drawn on, for a picture with something whole near its edge.</summary>
    Drawn,

    /// <summary>Only above and below, for a tile in a row of them.</summary>
    Ends,
}
