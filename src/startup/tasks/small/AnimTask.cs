using System.Collections;

namespace Tessary.Caldrin;

/// <summary>Shows and plays some animators for a while. The list may move on before they have finished.</summary>
public sealed class AnimTask : TaskComponent
{
    /// <summary>Seconds until the next task may start.</summary>
    public float doneTime;

    /// <summary>Seconds until the animators are hidden again.</summary>
    public float animTime;

    public Animator[] animators = [];
    public string boolParam = "";

    /// <summary>Set this when the scene starts with the animators showing, and they are hidden on creation.</summary>
    public bool animPlay;

    public bool AnimPlay
    {
        get => animPlay;
        set
        {
            if (animPlay == value)
                return;
            animPlay = value;
            foreach (var animator in animators)
            {
                animator.Node.SetActive(value);
                animator.SetBool(boolParam, value);
            }
        }
    }

    public override void StartTask() => StartRoutine(Play());

    protected override void OnCreated() => AnimPlay = false;

    private IEnumerator Play()
    {
        AnimPlay = true;
        for (var elapsed = 0f; !IsDone || AnimPlay;)
        {
            yield return null;
            elapsed += Time.Delta;
            IsDone = elapsed >= doneTime;
            if (elapsed >= animTime)
                AnimPlay = false;
        }
    }
}
