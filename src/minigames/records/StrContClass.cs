namespace Tessary.Caldrin;

/// <summary>Names by which the physics levels recognise nodes.</summary>
public static class StrContClass
{
    public const string block = "Block";
    public const string oni = "Oni";
    public const string floor = "Floor";
    public const string tom = "Tom";
}
