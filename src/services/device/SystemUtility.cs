namespace Tessary.Service;

public interface ISystemUtility
{
    void SetClipboard(string text);

    /// <summary>May answer in a later frame.</summary>
    void GetClipboard(Action<string> callback);

    string GetChannelID();
}

/// <summary>The clipboard, the distribution channel and the version number.</summary>
public sealed class SystemUtility(ISystemUtility systemUtility)
{
    private static readonly PerGame<SystemUtility> Shared = new(() => new SystemUtility(AndroidUtility.Instance));

    public static SystemUtility Instance => Shared.Value;

    public bool EnableDebug { get; set; }

    /// <summary>"1.2.3" gives 10203; a version of another shape gives 0.</summary>
    public static int GetVersionCode(string? version = null) =>
        (version ?? Device.AppVersion).Split('.') is { Length: 3 } parts && parts.All(part => int.TryParse(part, out _))
            ? parts.Aggregate(0, (code, part) => (code * 100) + int.Parse(part))
            : 0;

    public void SetClipboard(string text)
    {
        Trace($"SetClipboard, text={text}");
        systemUtility.SetClipboard(text);
    }

    public void GetClipboard(Action<string> callback)
    {
        Trace($"GetClipboard, callback={callback}");
        systemUtility.GetClipboard(callback);
    }

    public string GetChannelID()
    {
        var channel = systemUtility.GetChannelID();
        Trace($"GetChannelID: {channel}");
        return channel;
    }

    /// <summary>Does nothing: vibration is the <see cref="VibrationManager"/>'s.</summary>
    public void ImpactVibrate() { }

    private void Trace(string message)
    {
        if (EnableDebug)
            Log.Debug(message);
    }
}

/// <summary>For a machine without a clipboard.</summary>
public sealed class DummyUtility : ISystemUtility
{
    public void SetClipboard(string text) { }

    public void GetClipboard(Action<string> callback) => callback("");

    public string GetChannelID() => "Test";
}
