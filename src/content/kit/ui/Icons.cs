/*
 * Joins a folder and a file-like name into compile-time string constants, so that callers such as
 * the button builders in Ui pass a member instead of a literal and a mistyped member fails to
 * compile. The compiler checks only the member, not that a picture exists under the key.
 */
namespace Caldrin.Content;

/// <summary>The asset keys of the interface's icons.</summary>
public static class Icons
{
    /// <summary>
    /// Has no slash at its end because each key below brings its own; adding one here would double
    /// it in them all. As a constant it is copied into any assembly that uses it, so a change
    /// reaches those only when they are rebuilt.
    /// </summary>
    public const string Folder = "art/icons";

    /// <summary>
    /// Comes out as "art/icons/back", with no file extension.
    /// </summary>
    public const string Back = Folder + "/back";
    public const string Book = Folder + "/book";
    public const string Chat = Folder + "/chat";
    public const string Chest = Folder + "/chest";
    public const string ChestOpen = Folder + "/chest-open";
    public const string ChestSilver = Folder + "/chest-silver";
    public const string Clock = Folder + "/clock";
    /// <summary>
    /// CloseButton draws this one; Cross is a separate key, so changing either leaves the other
    /// alone.
    /// </summary>
    public const string Close = Folder + "/close";
    public const string Coin = Folder + "/coin";
    /// <summary>
    /// Nothing here ties a heap's number to an amount, so the caller chooses among the three.
    /// </summary>
    public const string CoinHeap1 = Folder + "/coin-heap-1";
    public const string CoinHeap2 = Folder + "/coin-heap-2";
    public const string CoinHeap3 = Folder + "/coin-heap-3";
    public const string Cross = Folder + "/cross";
    public const string Diamond = Folder + "/diamond";
    public const string DiamondHeap1 = Folder + "/diamond-heap-1";
    public const string DiamondHeap2 = Folder + "/diamond-heap-2";
    public const string DiamondHeap3 = Folder + "/diamond-heap-3";
    public const string Experience = Folder + "/experience";
    public const string Flower = Folder + "/flower";
    public const string Gear = Folder + "/gear";
    public const string Gift = Folder + "/gift";
    public const string Globe = Folder + "/globe";
    public const string Hammer = Folder + "/hammer";
    public const string Hand = Folder + "/hand";
    public const string Heart = Folder + "/heart";
    public const string Hint = Folder + "/hint";
    public const string Home = Folder + "/home";
    public const string Lock = Folder + "/lock";
    public const string Map = Folder + "/map";
    public const string Music = Folder + "/music";
    public const string Next = Folder + "/next";
    public const string Play = Folder + "/play";
    public const string Plus = Folder + "/plus";
    public const string Question = Folder + "/question";
    public const string Retry = Folder + "/retry";
    public const string Shirt = Folder + "/shirt";
    public const string Skip = Folder + "/skip";
    public const string Sofa = Folder + "/sofa";
    public const string Sound = Folder + "/sound";
    public const string Star = Folder + "/star";
    public const string Tick = Folder + "/tick";
    public const string Trophy = Folder + "/trophy";
    public const string Upgrade = Folder + "/upgrade";
    public const string Vibration = Folder + "/vibration";
    /// <summary>
    /// VideoButton puts this before its words, so a new value changes every button built through
    /// it.
    /// </summary>
    public const string Video = Folder + "/video";
}
