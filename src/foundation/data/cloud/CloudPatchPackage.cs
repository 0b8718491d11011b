namespace Tessary.Data;

/// <summary>What has changed in the four save documents since the game server's copy was made.</summary>
public sealed class CloudPatchPackage
{
    public CloudPatch player { get; set; } = new();
    public CloudPatch inventory { get; set; } = new();
    public CloudPatch state { get; set; } = new();
    public CloudPatch version { get; set; } = new();
}

/// <summary>The way from one version of a document to another.</summary>
public sealed class CloudPatch
{
    public long sourceDocVersion { get; set; }
    public long targetDocVersion { get; set; }

    /// <summary>The MD5 digest of the patched text, with LF line ends.</summary>
    public string? hash { get; set; }

    /// <summary>The JSON delta; null when the texts say the same.</summary>
    public string? diff { get; set; }
}
