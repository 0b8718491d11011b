namespace Caldrin.Content;

/// <summary>The two audio managers with all the game's sounds. They stay for the whole run.</summary>
public static class SoundScene
{
    public const string LevelMusic = "LevelBGM";

    private const string Folder = "audio";

    /// <summary>Every sound but the music goes by its file's name.</summary>
    public static Node Build() => new Node("Sound").With(
        new Node(nameof(GameAudioManager), new GameAudioManager()).With(
            Source(nameof(BelongToEffectAudio.OnButton), Sounds.Button),
            Source(nameof(BelongToEffectAudio.OnLevelFail), Sounds.Loss),
            Source(nameof(BelongToEffectAudio.OnLevelSuccess), Sounds.Win),
            Source(nameof(BelongToEffectAudio.OnRightTick), Sounds.Right),
            Source(nameof(BelongToEffectAudio.OnWrongTick), Sounds.Wrong)),
        new Node(nameof(EffectAudioManager), new EffectAudioManager()).With([.. AssetFiles.List(Folder).Select(Item)]));

    /// <summary>Plays one of the <see cref="Sounds"/>, if effects are on.</summary>
    public static void Play(string key) => EffectAudioManager.Instance?.PlaySingleAudio(NameOf(key));

    private static string NameOf(string key) => Path.GetFileNameWithoutExtension(key);

    private static Node Item(string key)
    {
        var music = NameOf(key) switch
        {
            "menu-tune" => LevelViewModel.MenuMusic,
            "level-loop" => LevelMusic,
            _ => null,
        };
        var node = Source(music ?? NameOf(key), Path.ChangeExtension(key, null));
        return node.With(new AudioClipRefItem { audioSource = node.Require<AudioSource>(), isMusic = music is not null });
    }

    private static Node Source(string name, string key) => new(name, new AudioSource { Clip = Assets.Load<AudioClip>(key) });
}
