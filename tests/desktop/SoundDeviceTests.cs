using static SDL.SDL3;

namespace Caldrin.Desktop.Tests;

public sealed class SoundDeviceTests
{
    // About a third of a second, which is more than the driver and the file's buffer hold back.
    private const int Stretch = 64 * 1024;

    [Fact]
    public void The_device_sounds_while_a_source_plays_and_is_silent_under_the_global_pause()
    {
        using var folder = new TemporaryFolder();
        var recording = Path.Combine(folder.Path, "sound.raw");
        SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, "disk"u8, SDL.SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, recording);
        using var device = SoundDevice.Open();
        Assert.NotNull(device);
        using var game = new Harness();
        Audio.Output = device;
        var source = game.Add(new AudioSource { Clip = Assets.Load<AudioClip>("audio/menu-tune"), Loops = true });

        source.Play();
        game.UntilReal(() => LatestIsSilent(recording) == false);
        Audio.IsPaused = true;
        game.UntilReal(() => LatestIsSilent(recording) == true, seconds: 20);
        Assert.True(source.IsPlaying);
        Audio.IsPaused = false;
        game.UntilReal(() => LatestIsSilent(recording) == false);
    }

    /// <summary>Null until enough has been written.</summary>
    private static bool? LatestIsSilent(string recording)
    {
        using var file = new FileStream(recording, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (file.Length < Stretch)
            return null;
        var latest = new byte[Stretch];
        file.Seek(-Stretch, SeekOrigin.End);
        file.ReadExactly(latest);
        return !latest.AsSpan().ContainsAnyExcept((byte)0);
    }
}
