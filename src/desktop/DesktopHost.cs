using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Security.Cryptography;
using static SDL.SDL3;

namespace Caldrin.Desktop;

/// <summary>The real machine: its clocks, clipboard, language and browser.</summary>
[SuppressMessage("ApiDesign", "RS0030", Justification = "This is where the game gets the real time from.")]
public sealed class DesktopHost(string dataFolder) : IHost
{
    private static readonly TimeSpan LongestJitter = TimeSpan.FromSeconds(5);

    private readonly Stopwatch awake = Stopwatch.StartNew();
    private readonly DateTime startedAt = DateTime.UtcNow;
    private TimeSpan asleep;

    /// <summary>
    /// The steady clock stands still while the machine sleeps, which shows as the wall clock pulling ahead of it.
    /// </summary>
    public TimeSpan RealTime
    {
        get
        {
            var steady = awake.Elapsed;
            var lead = DateTime.UtcNow - startedAt - steady;
            if (lead - asleep > LongestJitter)
                asleep = lead;
            return steady + asleep;
        }
    }

    public DateTimeOffset Now => DateTimeOffset.Now;

    public string DataFolder => dataFolder;

    public string AssetFolder => AssetFiles.ShippedFolder;

    public string SystemLanguage => CultureInfo.CurrentUICulture.Name;

    public bool IsNetworkReachable => true;

    public int RandomSeed { get; } = RandomNumberGenerator.GetInt32(int.MaxValue);

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    /// <summary>The window lets the screen saver in until the game asks otherwise.</summary>
    public bool KeepsScreenOn
    {
        get => !SDL_ScreenSaverEnabled();
        set => _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    public void OpenAddress(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
            Log.Warning($"Cannot open {address}: {SDL_GetError()}");
    }
}
