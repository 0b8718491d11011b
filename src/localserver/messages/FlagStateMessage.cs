using Tessary.Data;

namespace Tessary.LocalServer;

/// <summary>The analytics events that are sent once in a save's life.</summary>
[Flags]
public enum OnceAnalyticsFlag
{
    None = 0,
    _2days_login = 1,
}

/// <summary>The badge on the community button: set by the rules, and restored once the player has looked.</summary>
[Flags]
public enum OpenFBRedPointFlag
{
    None = 0,
    Set = 2,
    Restore = 4,
}

/// <summary>What has happened once and must not happen again.</summary>
public sealed class FlagStateMessage : Message
{
    [InOrder]
    public PackageCategoryFlag PackageFlag { get; set => Assign(ref field, value); }

    /// <summary>The bits of the clues that have been paid for with a video.</summary>
    [InOrder]
    public ulong CluesFlag { get; set => Assign(ref field, value); }

    [InOrder]
    public OnceAnalyticsFlag OnceAnalyticsFlag { get; set => Assign(ref field, value); }

    [InOrder]
    public OpenFBRedPointFlag OpenFBRedPointFlag { get; set => Assign(ref field, value); }
}
