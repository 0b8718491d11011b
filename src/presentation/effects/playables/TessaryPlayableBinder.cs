/*
 * Subscribes Forward to whichever PlayableTrigger the binding at path delivers, and turns each
 * raised action into the matching call on the playables found.
 */
using Tessary.DataBinding;

namespace Tessary.Caldrin;

/// <summary>Passes the actions of a bound trigger on to every playable on its node and under it, shown or not.</summary>
public sealed class TessaryPlayableBinder : Binder
{
    public string path = "";

    [NotCopied]
    public PlayableTrigger? TriggerValue
    {
        get;
        set
        {
            // Leaving the old trigger first keeps one trigger at a time in charge; setting null,
            // as OnDestroyed does, only unsubscribes.
            field?.Remove(Forward);
            field = value;
            field?.Add(Forward);
        }
    }

    protected override void CreateBindings() => Bind(path, nameof(TriggerValue));

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        TriggerValue = null;
    }

    private void Forward(PlayableAction action)
    {
        // The search runs anew for each action, so playables added since the last one are reached
        // too.
        foreach (var playable in Node.GetAllInChildren<ITessaryPlayable>(includeInactive: true))
        {
            switch (action)
            {
                case PlayableAction.Play: playable.Play(); break;
                case PlayableAction.Stop: playable.Stop(); break;
                case PlayableAction.Pause: playable.Pause(); break;
                case PlayableAction.Resume: playable.Resume(); break;
            }
        }
    }
}
