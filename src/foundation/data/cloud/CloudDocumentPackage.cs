namespace Tessary.Data;

/// <summary>The four save documents as the game server keeps them.</summary>
public sealed class CloudDocumentPackage
{
    public CloudDocument player { get; set; } = new();
    public CloudDocument inventory { get; set; } = new();
    public CloudDocument state { get; set; } = new();
    public CloudDocument version { get; set; } = new();
}

/// <summary>One save document as text.</summary>
public sealed class CloudDocument
{
    /// <summary>How many times the document has been written on the device.</summary>
    public long docVersion { get; set; }

    /// <summary>The MD5 digest of <see cref="data"/>, in lower-case hexadecimal digits.</summary>
    public string? hash { get; set; }

    public string? data { get; set; }
}
