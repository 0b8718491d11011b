namespace Caldrin.Engine;

/// <summary>Calls into the scene when it starts.</summary>
public class CallClip(Action call) : ClipAsset
{
    public override ClipBehaviour CreateBehaviour() => new Behaviour(call);

    private sealed class Behaviour(Action call) : ClipBehaviour
    {
        public override void OnPlay(ClipFrame frame) => call();
    }
}

/// <summary>Starts a skeleton's move, which goes on after the clip until another is started.</summary>
public sealed class SkeletonClip(ISkeletal actor, string move, bool loop) : CallClip(() => actor.Play(move, loop));

/// <summary>
/// Changes something bit by bit. <paramref name="begin"/> runs when the clip starts, so it can note how things stand; what it
/// returns is given the eased progress every frame.
/// </summary>
public class ChangeClip(Func<Action<float>> begin, Ease ease = Ease.Linear) : ClipAsset
{
    public override ClipBehaviour CreateBehaviour() => new Behaviour(begin, ease);

    private sealed class Behaviour(Func<Action<float>> begin, Ease ease) : ClipBehaviour
    {
        private Action<float>? change;

        public override void OnPlay(ClipFrame frame) => change = begin();

        public override void OnFrame(ClipFrame frame) => change?.Invoke(ease.At(frame.Progress));
    }
}

/// <summary>Carries a node from wherever it is to a local position, along an arc that rises by <paramref name="arc"/>.</summary>
public sealed class MoveClip(Node node, Vector2 to, Ease ease = Ease.InOutSine, float arc = 0) : ChangeClip(
    () =>
    {
        var from = node.LocalPosition2D;
        return t => node.LocalPosition2D = Vector2.Lerp(from, to, t) + new Vector2(0, 4 * arc * t * (1 - t));
    },
    ease);
