/*
 * Tests how the audio managers start, mute, fade and stop named sounds. Source makes an audio
 * source on a node that carries the sound's name, and Manager puts such nodes under a
 * GameAudioManager, which the tests then ask for sounds by that name. The harness moves time on by
 * frames, so volumes and play positions can be checked part way through a fade. Music is expected
 * to start in the first step without being asked for, so tests that need it running take that step
 * before anything else.
 */
namespace Tessary.Caldrin.Tests;

public sealed class AudioManagerTests : IDisposable
{
    private readonly Harness game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Each_switch_mutes_its_own_sounds_at_once_and_muted_music_still_starts()
    {
        var switches = game.Add(new GameAudioManager());
        AudioSource tune = Source("Tune"), pop = Source("Pop");
        // Only the tune is marked as music, so the sound switch governs it and the effect switch
        // governs the pop.
        tune.Node.Add(new AudioClipRefItem { audioSource = tune, isMusic = true });
        pop.Node.Add(new AudioClipRefItem { audioSource = pop });
        var sounds = Stage.Add(new Node("Sounds", new EffectAudioManager()).With(tune.Node, pop.Node))
            .Require<EffectAudioManager>();

        switches.SoundSwitchCommand.Execute();
        sounds.PlaySingleAudio("Tune", loop: true);
        var player = game.Add(new EffectAudioPlayer { audioName = "Pop" });
        Assert.Equal((true, true, true, false), (tune.IsPlaying, tune.IsMuted, pop.IsPlaying, pop.IsMuted));
        // The default of -1 tells a switch saved as off from one that was not saved.
        Assert.Equal(0, SettingsStore.GetInt("SoundSwitch", -1));

        (switches.SoundSwitch, switches.EffectSwitch) = (true, false);
        game.Step();
        Assert.Equal((false, true), (tune.IsMuted, pop.IsMuted));
        // Enabling the player again would play its sound, but with effects off it must not start.
        // Music differs: above, the tune started although it was muted.
        player.Enabled = false;
        player.Enabled = true;
        Assert.False(pop.IsPlaying);
    }

    [Fact]
    public void A_sound_overlaps_itself_up_to_the_limit_and_stops_by_owner()
    {
        var audio = Manager(Source("OnButton"));
        object alice = new(), bob = new();
        // Alice starts four and Bob eight. The limit of ten drops Bob's last two, so stopping
        // Alice's four leaves six.
        for (var i = 0; i < 12; i++)
            audio.PlayMultipleAudio("OnButton", i < 4 ? alice : bob);
        Assert.Equal(10, Playing());

        audio.StopMultipleAudio("OnButton", alice);
        Assert.Equal(6, Playing());
        // Turning effects off prevents a new copy from starting but leaves the six running ones
        // alone.
        audio.EffectSwitch = false;
        audio.PlayMultipleAudio("OnButton", alice);
        Assert.Equal(6, Playing());

        // Counts sources anywhere below the manager, so the overlapping copies are included with
        // the source they came from.
        int Playing() => audio.Node.GetAllInChildren<AudioSource>().Count(source => source.IsPlaying);
    }

    [Fact]
    public void Music_starts_by_itself_and_cross_fades_while_the_game_stands_still()
    {
        AudioSource music = Source("BGM1", volume: 0.8f), fanfare = Source("OnLevelSuccess", volume: 0);
        var audio = Manager(music, fanfare);
        game.Step();
        // With the time scale at 0, the fade can only advance on unscaled time.
        Time.Scale = 0;
        audio.FadeBgm(2, "OnLevelSuccess");
        game.Run(1);
        // Asks for a change back in the middle of a fade. It must be ignored: halfway through two
        // seconds the tune is at 0.4 of its 0.8 and the fanfare at 0.5, and the fanfare still wins
        // in the end.
        audio.FadeBgm(0, "BGM1");
        Assert.Equal(0.4f, music.Volume, 0.02f);
        Assert.Equal(0.5f, fanfare.Volume, 0.02f);

        audio.EffectSwitch = false;
        game.Run(1.1f);
        // The fanfare has become the background music, so the effect switch no longer mutes it.
        Assert.Equal((false, true, false), (music.IsPlaying, fanfare.IsPlaying, fanfare.IsMuted));
        Assert.Same(fanfare, audio.loopBgm);
    }

    [Fact]
    public void Silencing_leaves_the_switches_alone_and_keeps_the_music_from_coming_back_until_resumed()
    {
        AudioSource music = Source("BGM1"), tick = Source("OnRightTick");
        var audio = Manager(music, tick);
        game.Step();
        Assert.True(music.IsPlaying);

        audio.MuteAllAudio();
        // Stopped by hand to see whether the manager starts it again in the next step, as it would
        // if it were not silenced.
        music.Stop();
        audio.PlaySingleAudio("OnRightTick");
        game.Step();
        Assert.Equal((false, true, false, true), (music.IsPlaying, music.IsMuted, tick.IsPlaying, tick.IsMuted));
        // Silence is kept apart from the two switches, so resuming can return to the player's own
        // choice.
        Assert.Equal((true, true), (audio.SoundSwitch, audio.EffectSwitch));

        audio.ResumeAllAudio();
        game.Step();
        Assert.Equal((true, false, false), (music.IsPlaying, music.IsMuted, tick.IsMuted));
    }

    [Fact]
    public void A_playing_sound_starts_over_only_when_interrupted()
    {
        var tick = Source("OnRightTick");
        var audio = Manager(tick);
        audio.PlayRandomPitchAudio("OnRightTick");
        var pitch = tick.Pitch;
        game.Run(0.5f);

        // Neither call may touch a sound that is still playing; a restart would set the position
        // back to 0 and could draw another pitch.
        audio.PlayRandomPitchAudio("OnRightTick");
        audio.PlayAudioIgnorePause("OnRightTick");
        Assert.InRange(pitch, 0.5f, 1);
        Assert.Equal(pitch, tick.Pitch);
        Assert.True(tick.Position > 0);

        audio.InterruptPlaySingleAudio("OnRightTick");
        Assert.Equal((true, 0f), (tick.IsPlaying, tick.Position));
    }

    [Fact]
    public void A_swell_dies_away_and_faded_out_music_comes_back_at_full_volume()
    {
        AudioSource music = Source("BGM1"), cheer = Source("OnLevelSuccess");
        var audio = Manager(music, cheer);
        game.Step();
        audio.SetMusicVolumeSwitch(0.5f);
        // The music volume applies to the background music and leaves the cheer at 1.
        Assert.Equal((0.5f, 1f), (music.Volume, cheer.Volume));

        audio.FadeOutBgm();
        // Half a second up, half held and half down. At 1 second the cheer is still full, and by
        // 2.2 seconds it has ended and stopped.
        audio.FadeInOutAudio(0.5f, 0.5f, waitTime: 0.5f, "OnLevelSuccess");
        game.Run(1);
        Assert.Equal((1f, true), (cheer.Volume, cheer.IsPlaying));
        game.Run(1.2f);
        Assert.Equal((0f, false), (cheer.Volume, cheer.IsPlaying));
        Assert.Equal((1f, true), (music.Volume, music.IsPlaying));
        // A position this close to the start shows that the music was started afresh after its
        // fade-out. Its volume is 1, not the 0.5 it faded from.
        Assert.InRange(music.Position, 0, 0.3f);
    }

    [Fact]
    public void A_dip_holds_its_lowest_volume_and_returns()
    {
        var music = Source("BGM1");
        Manager(music).FadeOutInAudio(0.5f, 0.5f, waitTime: 1, minVolume: 0.3f, "BGM1");
        // Half a second down and one held means that 1 second falls within the hold; the whole dip
        // lasts 2 seconds, so it is over at 2.2.
        game.Run(1);
        Assert.Equal(0.3f, music.Volume);
        game.Run(1.2f);
        Assert.Equal(1, music.Volume);
    }

    [Fact]
    public void Generated_names_go_by_folder_then_format_then_name()
    {
        using var project = new TemporaryFolder();
        // The text file must be left out. Tap comes before Bell because mp3 goes before wav within
        // a folder, although the names alone would sort the other way.
        foreach (var file in new[] { "MainMenuAudio/Amble.mp3", "Common/Bell.wav", "Common/Tap.mp3", "Common/Notes.txt" })
            SafeFiles.Replace(project[$"Assets/Audio/{file}"], "");

        // Splitting at quotes leaves the quoted texts at the odd indexes: A = "Tap" gives the
        // piece before the quote at 0 and Tap at 1.
        var names = GameAudioManager.OutputAudioEnum(project.Path).Split('"').Where((_, index) => index % 2 == 1);

        Assert.Equal(["Tap", "Bell", "Amble"], names);
    }

    private static AudioSource Source(string name, float volume = 1) =>
        new Node(name).Add(new AudioSource { Clip = Assets.Load<AudioClip>("audio/menu-tune"), Volume = volume });

    /// <summary>
    /// The sources are attached before the node joins the stage, so the manager has them below it
    /// from its first frame.
    /// </summary>
    private static GameAudioManager Manager(params AudioSource[] sources) =>
        Stage.Add(new Node("Audio", new GameAudioManager()).With([.. sources.Select(source => source.Node)]))
            .Require<GameAudioManager>();
}
