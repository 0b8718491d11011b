namespace Tessary.Caldrin;

/// <summary>Where the configuration server is, and what it last said. Until it has said anything, the game is offline.</summary>
public sealed class MasterServer : Component
{
    /// <summary>The configuration server's base address, without a slash at its end.</summary>
    public string cdnUrl = "";

    public static MasterServer? Instance => SceneInstance<MasterServer>.FindOrLog();

    public Config currentConfig { get; set; } = new();

    protected override void OnCreated() => SceneInstance<MasterServer>.Register(this);

    protected override void OnDisabled() => SceneInstance<MasterServer>.Unregister(this);

    /// <summary>The content of "config/serverConfig.json".</summary>
    public sealed class Config
    {
        public bool enableGameServer { get; set; }

        /// <summary>A numeric IPv4 or IPv6 address.</summary>
        public string? gameServer { get; set; }

        public int gameServerPort { get; set; }

        public bool enablePatchServer { get; set; }

        public int[]? patchVersions { get; set; }
    }
}
