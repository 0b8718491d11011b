namespace Tessary.LocalServer;

/// <summary>How many times each document has been written. The cloud copy uses the counts to tell which side is newer.</summary>
public sealed class Metadata
{
    public long playerDocVersion { get; set; }
    public long inventoryDocVersion { get; set; }
    public long stateDocVersion { get; set; }
    public long versionDocVersion { get; set; }
}
