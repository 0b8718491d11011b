namespace Tessary.Service;

/// <summary>Buzzes the device by named presets, when the player has that switched on.</summary>
public sealed class VibrationManager : Component
{
    private const int NoRepeat = -1;

    public bool enabledVibration;
    public VibrationSetting setting = new();

    public static VibrationManager? Instance => SceneInstance<VibrationManager>.FindOrLog();

    /// <summary>
    /// An older switch: it always reads true, and is stored inverted. The settings use <see cref="enabledVibration"/>.
    /// </summary>
    public bool IsVibrationEnabled
    {
        get => true;
        set => SettingsStore.SetInt("Vibration", value ? 0 : 1);
    }

    public void PlayVibration(string vibrationType)
    {
        if (enabledVibration && vibrationType != VibrationType.None
            && setting.GetAndroidVibrationPreset(vibrationType) is { enable: true } preset)
            Java.Bridge.Call(Java.Vibrator, "StartShock", new[] { 0, preset.milliseconds }, NoRepeat);
    }

    protected override void OnCreated()
    {
        SceneInstance<VibrationManager>.Register(this);

        // A player who watches a film or thinks over a puzzle may touch nothing for a long while.
        Device.KeepsScreenOn = true;
    }

    protected override void OnStart()
    {
        if (Node.Parent is null)
            Node.KeepAcrossScenes();
    }

    protected override void OnDisabled() => SceneInstance<VibrationManager>.Unregister(this);
}

/// <summary>Buzzes when a button is clicked; by default the one on its node.</summary>
public sealed class VibrationButton : Component
{
    public Button? relateButton;

    protected override void OnStart() => (relateButton ??= Node.Get<Button>())?.Clicked.Add(OnClick);

    protected override void OnDestroyed() => relateButton?.Clicked.Remove(OnClick);

    private void OnClick()
    {
        if (relateButton is { Interactable: true })
            VibrationManager.Instance?.PlayVibration(VibrationType.Selection);
    }
}
