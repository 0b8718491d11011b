namespace Tessary.LocalServer;

public enum LoginType
{
    DeviceID,
    GameAccount,
}

public enum DevicePlatform
{
    Android,
    iOS,
}

public enum SystemEventType
{
    ForceLogout,
}

/// <summary>Who is logging in, or asking for an account.</summary>
public sealed class AccountArgs
{
    public LoginType loginType { get; set; }

    /// <summary>A credential: it must stay out of the log.</summary>
    public string? deviceID { get; set; }

    public string? accountID { get; set; }
    public string? accountPassword { get; set; }
}

/// <summary>Takes a session up again after the line was lost.</summary>
public sealed class ReconnectArgs
{
    public LoginType loginType { get; set; }
    public string? loginToken { get; set; }
    public string? deviceID { get; set; }
    public string? accountID { get; set; }
    public string? accountPassword { get; set; }
}

/// <summary>What a successful login hands out.</summary>
public sealed class LoginReplyMessage
{
    public string? loginToken { get; set; }
}

/// <summary>What the game runs on.</summary>
public sealed class PlatformInfo
{
    public DevicePlatform devicePlatform { get; set; }
    public string? dataEyeID { get; set; }
    public string? channelID { get; set; }
    public string? clientVersionCode { get; set; }
}

/// <summary>A letter from the player to the game's makers.</summary>
public sealed class ServiceMailMessage
{
    public string? content { get; set; }
    public string? contact { get; set; }
}

/// <summary>Something that the server announces unasked.</summary>
public sealed class SystemEventMessage
{
    public SystemEventType type { get; set; }
    public string? args { get; set; }
}
