namespace Caldrin.Content;

/// <summary>
/// The sorting orders of a <see cref="Set"/>. Of two things with the same order, the one made later is in front.
/// </summary>
public static class Depth
{
    public const int Sky = -100;
    public const int Far = -80;
    public const int Ground = -60;
    public const int Scenery = -40;
    public const int Props = 0;
    public const int People = 10;

    /// <summary>For what people walk behind or hide in.</summary>
    public const int Front = 20;
    public const int Effects = 50;
    public const int Words = 60;
    public const int Curtain = 100;
}
