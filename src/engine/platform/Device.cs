using System.Security.Cryptography;

namespace Caldrin.Engine;

/// <summary>The machine that the game runs on, as the host presents it.</summary>
public static class Device
{
    private const string IdKey = "DeviceId";
    private const int IdLength = 32;

    /// <inheritdoc cref="IHost.DataFolder"/>
    public static string DataFolder => GameLoop.Host.DataFolder;

    /// <inheritdoc cref="IHost.SystemLanguage"/>
    public static string SystemLanguage => GameLoop.Host.SystemLanguage;

    public static bool IsNetworkReachable => GameLoop.Host.IsNetworkReachable;

    /// <summary>The game's version, such as "1.0.0".</summary>
    public static string AppVersion => typeof(Device).Assembly.GetName().Version!.ToString(3);

    public static string Clipboard
    {
        get => GameLoop.Host.Clipboard;
        set => GameLoop.Host.Clipboard = value;
    }

    /// <inheritdoc cref="IHost.KeepsScreenOn"/>
    public static bool KeepsScreenOn
    {
        get => GameLoop.Host.KeepsScreenOn;
        set => GameLoop.Host.KeepsScreenOn = value;
    }

    /// <summary>Made once for each data folder. It serves as a credential, so it comes from the cryptographic source.</summary>
    public static string Id
    {
        get
        {
            if (SettingsStore.GetString(IdKey).Length == 0)
            {
                SettingsStore.SetString(IdKey, RandomNumberGenerator.GetHexString(IdLength, lowercase: true));
                SettingsStore.Save();
            }

            return SettingsStore.GetString(IdKey);
        }
    }

    /// <summary>Opens a web page. Anything but an http or https address is refused, since the opener would run it.</summary>
    public static void OpenAddress(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
            GameLoop.Host.OpenAddress(uri);
        else
            Log.Warning($"Not a web address: {address}");
    }
}
