/*
 * Indexes the child sounds by node name once, on creation, and serves play and stop requests from
 * that index. The saved switches are read in every late frame and again before a sound starts, so
 * the mute state that decides a request is current. Sources are touched only when a switch has
 * changed.
 */
namespace Tessary.Caldrin;

/// <summary>Plays the sounds of its children by name, in every scene, as far as the player's two switches allow.</summary>
public sealed class EffectAudioManager : Component
{
    private readonly Dictionary<string, AudioClipRefItem> nameAudioClipRefItems = [];
    private (bool Music, bool Effects)? applied;

    public static EffectAudioManager? Instance => SceneInstance<EffectAudioManager>.Find();

    /// <summary>Muted music starts all the same, to be heard when the player switches it on.</summary>
    public void PlaySingleAudio(string? audioName, bool loop = false)
    {
        FollowSwitches();
        // A muted effect is dropped, not started silently, so it cannot be heard midway once
        // effects are switched on.
        if (ItemNamed(audioName) is not { audioSource: { Clip: not null } source } item || (source.IsMuted && !item.isMusic))
            return;
        source.Loops = loop;
        source.Play();
    }

    public void StopSingleAudio(string? audioName) => ItemNamed(audioName)?.audioSource.Stop();

    protected override void OnCreated()
    {
        SceneInstance<EffectAudioManager>.Register(this);
        Node.KeepAcrossScenes();
        // Only direct children count, and two sounds with the same node name make Add throw.
        foreach (var item in Node.Children.Select(child => child.Get<AudioClipRefItem>()).OfType<AudioClipRefItem>())
            nameAudioClipRefItems.Add(item.Node.Name, item);
    }

    protected override void OnLateFrame() => FollowSwitches();

    /// <summary>
    /// A dictionary refuses a null key, so null is looked up as an empty name; an unknown name
    /// gives null.
    /// </summary>
    private AudioClipRefItem? ItemNamed(string? audioName) => nameAudioClipRefItems.GetValueOrDefault(audioName ?? "");

    private void FollowSwitches()
    {
        var music = GameAudioManager.PlayerPrefsGetBool(GameAudioManager.SoundSwitchString);
        var effects = GameAudioManager.PlayerPrefsGetBool(GameAudioManager.EffectSwitchString);
        // Before creation the index is still empty; recording the switches then would leave the
        // sounds added later without their mute state.
        if (applied == (music, effects) || !IsCreated)
            return;
        applied = (music, effects);
        foreach (var item in nameAudioClipRefItems.Values)
            item.audioSource.IsMuted = !(item.isMusic ? music : effects);
    }
}
