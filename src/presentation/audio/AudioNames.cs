namespace Tessary.Caldrin;

/// <summary>A child of the <see cref="GameAudioManager"/> with one of these names is music.</summary>
public enum BelongToBgmAudio
{
    BGM1,
}

/// <summary>A child of the <see cref="GameAudioManager"/> with one of these names is an effect.</summary>
public enum BelongToEffectAudio
{
    OnButton,
    OnLevelFail,
    OnLevelSuccess,
    OnRightTick,
    OnWrongTick,
}

public enum AudioUsage
{
    InGameAudio = 1,
    MainMenuAudio = 2,
    Common = 3,
}

/// <summary>Marks a text that names a sound.</summary>
public sealed class AudioNameAttribute(AudioUsage usage) : SettingMarkAttribute
{
    public readonly AudioUsage usage = usage;
}
