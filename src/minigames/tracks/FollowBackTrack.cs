namespace Tessary.Caldrin;

/// <summary>Sets the <see cref="FollowBack"/> that it is bound to moving.</summary>
public sealed class FollowBackTrack : Track
{
    public override Mixer CreateMixer() => new FollowBackMixerBehaviour();
}

public sealed class FollowBackClip : TemplateClip<FollowBackBehaviour>;

public sealed class FollowBackBehaviour : ClipBehaviour
{
    public float speed;

    // The speed is handed over only once, or scenery that has stopped out of view would set off again.
    private bool isMove = true;

    public override void OnFrame(ClipFrame frame)
    {
        if (!isMove || frame.Binding is not FollowBack background)
            return;
        isMove = false;
        background.UpdateData(speed);
    }
}

/// <summary>There is nothing to blend: each clip acts by itself.</summary>
public sealed class FollowBackMixerBehaviour : Mixer
{
    public override void OnFrame(object? binding, ReadOnlySpan<MixerInput> inputs) { }
}
