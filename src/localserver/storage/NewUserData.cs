namespace Tessary.LocalServer;

/// <summary>The table that holds the documents of a first run.</summary>
public sealed class NewUserData
{
    public const string TablePath = "Local/NewUserData";

    public Player player { get; set; } = new();
    public Inventory inventory { get; set; } = new();
    public State state { get; set; } = new();
    public Version version { get; set; } = new();
}
