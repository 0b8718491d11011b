namespace Caldrin.Engine;

/// <summary>Everything outside the process, as the game sees it. The desktop and the tests each have one.</summary>
public interface IHost
{
    /// <summary>Never runs backwards, and counts the time that the machine slept.</summary>
    TimeSpan RealTime { get; }

    /// <summary>The wall clock, with the local offset.</summary>
    DateTimeOffset Now { get; }

    /// <summary>The persistent folder: the only place that the game writes to.</summary>
    string DataFolder { get; }

    /// <summary>The folder of the built-in assets.</summary>
    string AssetFolder { get; }

    /// <summary>A culture name such as "en-US" or "zh-TW".</summary>
    string SystemLanguage { get; }

    bool IsNetworkReachable { get; }

    int RandomSeed { get; }

    string Clipboard { get; set; }

    /// <summary>Whether the screen stays lit, and the screen saver away, while nobody touches anything.</summary>
    bool KeepsScreenOn { get; set; }

    /// <summary>Shows a web page in the player's browser.</summary>
    void OpenAddress(Uri address);
}
