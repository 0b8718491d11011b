using System.Collections;
using Tessary.DataBinding;

namespace Tessary.Caldrin;

/// <summary>Plays a bound list of lines, or a single face, in a speech bubble. Afterwards it empties the source's list.</summary>
public sealed class ClueTalkEffectBinder : Binder
{
    public string path = "";

    /// <summary>How long each line or face stays.</summary>
    public float waitDuration;

    /// <summary>The bubble.</summary>
    public Node topRoot = null!;
    public Label talkText = null!;
    public Image talkFace = null!;

    /// <summary>The puzzled face.</summary>
    public Sprite? yiwen;

    /// <summary>The frightened face.</summary>
    public Sprite? haipa;

    /// <summary>The sly grin.</summary>
    public Sprite? jianxiao;

    private List<string>? talkList;
    private List<string>? spoken;
    private Routine? playback;

    public List<string>? TalkList
    {
        get => talkList;
        set
        {
            talkList = value;
            if (value is not { Count: > 0 })
                return;
            spoken = value;
            Restart();
        }
    }

    protected override void CreateBindings() => Bind(path, nameof(TalkList));

    /// <summary>Lines that came while it was hidden, or were cut short by that, are said now.</summary>
    protected override void OnEnabled()
    {
        if (spoken is not null)
            Restart();
    }

    private void Restart()
    {
        topRoot.SetActive(true);
        StopRoutine(playback);
        if (Node.IsActiveInScene)
            playback = StartRoutine(Play(spoken!));
    }

    private IEnumerator Play(List<string> lines)
    {
        var (isFace, face) = lines switch
        {
            ["face_yiwen"] => (true, yiwen),
            ["face_haipa"] => (true, haipa),
            ["face_jianxiao"] => (true, jianxiao),
            _ => (false, null),
        };
        talkFace.Node.SetActive(isFace);
        if (isFace)
        {
            (talkFace.Sprite, talkText.Text) = (face, "");
            yield return Wait.Seconds(waitDuration);
        }

        // By index, since lines may be appended meanwhile.
        for (var i = 0; !isFace && i < lines.Count; i++)
        {
            talkText.Text = lines[i];
            yield return Wait.Seconds(waitDuration);
        }

        lines.Clear();
        spoken = null;
        topRoot.SetActive(false);
    }
}
