/*
 * Checks that sound reaches the device, and that the game runs without one. The first test has
 * SDL's disk driver write the output to a file, and polls the end of that file while a source
 * plays, is paused and resumes. The second starts the built program with a sound card that should
 * not exist and examines its error stream.
 */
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
        // Both hints come before Open because SDL chooses its driver when audio starts; the
        // override priority also beats an SDL_AUDIO_DRIVER variable in the environment.
        SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, "disk"u8, SDL.SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, recording);
        using var device = SoundDevice.Open();
        Assert.NotNull(device);
        using var game = new Harness();
        Audio.Output = device;
        var source = game.Add(new AudioSource { Clip = Assets.Load<AudioClip>("audio/menu-tune"), Loops = true });

        source.Play();
        // Comparing with false keeps waiting on null too, so a file still shorter than 65,536
        // bytes counts as neither sound nor silence.
        game.UntilReal(() => LatestIsSilent(recording) == false);
        Audio.IsPaused = true;
        game.UntilReal(() => LatestIsSilent(recording) == true, seconds: 20);
        // The global pause silences the output without stopping the source, so lifting it is
        // enough to bring the sound back.
        Assert.True(source.IsPlaying);
        Audio.IsPaused = false;
        game.UntilReal(() => LatestIsSilent(recording) == false);
    }

    [Fact]
    public void Without_a_sound_card_the_game_plays_silently_and_the_error_stream_holds_only_its_own_lines()
    {
        using var folder = new TemporaryFolder();
        File.WriteAllText(folder["debug.json"], """{ "logLevel": "Debug" }""");
        using var running = new RealGame(
            new Dictionary<string, string> { ["SDL_AUDIO_DRIVER"] = "alsa", ["ALSA_CARD"] = "99" },
            ["--data-dir", folder["data"], "--config", folder["debug.json"]]);

        running.WaitForLog("Loaded the scene");

        Assert.True(running.HasLogged("Playing without sound"));
        Assert.All(running.Logged, line => Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:", line));
        Assert.Equal(0, running.Quit());
    }

    /// <summary>Null until enough has been written.</summary>
    private static bool? LatestIsSilent(string recording)
    {
        // The device still has the file open for writing, so the reader has to allow shared
        // writes.
        using var file = new FileStream(recording, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (file.Length < Stretch)
            return null;
        var latest = new byte[Stretch];
        file.Seek(-Stretch, SeekOrigin.End);
        file.ReadExactly(latest);
        // One byte other than zero makes the whole stretch count as sound, so silence shows only
        // after earlier sound has left the last 64 KiB.
        return !latest.AsSpan().ContainsAnyExcept((byte)0);
    }
}
