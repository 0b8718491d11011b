namespace Tessary.LocalServer;

/// <summary>Which format a save was written in.</summary>
public sealed class Version
{
    public const string CurrentVersion = "1.0.0";

    public string saveVersion { get; set; } = "";
}
