namespace Tessary.Caldrin;

/// <summary>Sets the speed of the <see cref="LoopMove"/> that it is bound to, which keeps it after the clip.</summary>
public sealed class LoopMoveTrack : Track
{
    public override Mixer CreateMixer() => new LoopMoveMixerBehaviour();
}

public sealed class LoopMoveClip : TemplateClip<LoopMoveBehaviour>;

public sealed class LoopMoveBehaviour : ClipBehaviour
{
    public float speed;
    public LoopMove? loopMove;

    public override void OnFrame(ClipFrame frame)
    {
        loopMove = frame.Binding as LoopMove;
        loopMove?.UpdateData(speed);
    }
}

/// <summary>There is nothing to blend: each clip acts by itself.</summary>
public sealed class LoopMoveMixerBehaviour : Mixer
{
    public override void OnFrame(object? binding, ReadOnlySpan<MixerInput> inputs) { }
}
