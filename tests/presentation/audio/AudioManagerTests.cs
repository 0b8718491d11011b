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
        tune.Node.Add(new AudioClipRefItem { audioSource = tune, isMusic = true });
        pop.Node.Add(new AudioClipRefItem { audioSource = pop });
        var sounds = Stage.Add(new Node("Sounds", new EffectAudioManager()).With(tune.Node, pop.Node))
            .Require<EffectAudioManager>();

        switches.SoundSwitchCommand.Execute();
        sounds.PlaySingleAudio("Tune", loop: true);
        var player = game.Add(new EffectAudioPlayer { audioName = "Pop" });
        Assert.Equal((true, true, true, false), (tune.IsPlaying, tune.IsMuted, pop.IsPlaying, pop.IsMuted));
        Assert.Equal(0, SettingsStore.GetInt("SoundSwitch", -1));

        (switches.SoundSwitch, switches.EffectSwitch) = (true, false);
        game.Step();
        Assert.Equal((false, true), (tune.IsMuted, pop.IsMuted));
        player.Enabled = false;
        player.Enabled = true;
        Assert.False(pop.IsPlaying);
    }

    [Fact]
    public void A_sound_overlaps_itself_up_to_the_limit_and_stops_by_owner()
    {
        var audio = Manager(Source("OnButton"));
        object alice = new(), bob = new();
        for (var i = 0; i < 12; i++)
            audio.PlayMultipleAudio("OnButton", i < 4 ? alice : bob);
        Assert.Equal(10, Playing());

        audio.StopMultipleAudio("OnButton", alice);
        Assert.Equal(6, Playing());
        audio.EffectSwitch = false;
        audio.PlayMultipleAudio("OnButton", alice);
        Assert.Equal(6, Playing());

        int Playing() => audio.Node.GetAllInChildren<AudioSource>().Count(source => source.IsPlaying);
    }

    [Fact]
    public void Music_starts_by_itself_and_cross_fades_while_the_game_stands_still()
    {
        AudioSource music = Source("BGM1", volume: 0.8f), fanfare = Source("OnLevelSuccess", volume: 0);
        var audio = Manager(music, fanfare);
        game.Step();
        Time.Scale = 0;
        audio.FadeBgm(2, "OnLevelSuccess");
        game.Run(1);
        audio.FadeBgm(0, "BGM1");
        Assert.Equal(0.4f, music.Volume, 0.02f);
        Assert.Equal(0.5f, fanfare.Volume, 0.02f);

        audio.EffectSwitch = false;
        game.Run(1.1f);
        Assert.Equal((false, true, false), (music.IsPlaying, fanfare.IsPlaying, fanfare.IsMuted));
        Assert.Same(fanfare, audio.loopBgm);
    }

    [Fact]
    public void A_dip_holds_its_lowest_volume_and_returns()
    {
        var music = Source("BGM1");
        Manager(music).FadeOutInAudio(0.5f, 0.5f, waitTime: 1, minVolume: 0.3f, "BGM1");
        game.Run(1);
        Assert.Equal(0.3f, music.Volume);
        game.Run(1.2f);
        Assert.Equal(1, music.Volume);
    }

    [Fact]
    public void Generated_names_go_by_folder_then_format_then_name()
    {
        using var project = new TemporaryFolder();
        foreach (var file in new[] { "MainMenuAudio/Amble.mp3", "Common/Bell.wav", "Common/Tap.mp3", "Common/Notes.txt" })
            SafeFiles.Replace(project[$"Assets/Audio/{file}"], "");

        var names = GameAudioManager.OutputAudioEnum(project.Path).Split('"').Where((_, index) => index % 2 == 1);

        Assert.Equal(["Tap", "Bell", "Amble"], names);
    }

    private static AudioSource Source(string name, float volume = 1) =>
        new Node(name).Add(new AudioSource { Clip = Assets.Load<AudioClip>("audio/menu-tune"), Volume = volume });

    private static GameAudioManager Manager(params AudioSource[] sources) =>
        Stage.Add(new Node("Audio", new GameAudioManager()).With([.. sources.Select(source => source.Node)]))
            .Require<GameAudioManager>();
}
