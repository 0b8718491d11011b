namespace Caldrin.Content;

/// <summary>Pins that cannot be pulled yet.</summary>
public static class PinLocks
{
    /// <summary>
    /// Hangs a padlock on a pin, which rattles at every tap and comes off when <paramref name="first"/> is pulled.
    /// </summary>
    public static void WaitFor(this BlockCellCtr pin, BlockCellCtr first)
    {
        const string Still = nameof(Still), Rattle = nameof(Rattle);
        var padlock = pin.Node.AddChild(PuzzleKit.Thing(Icons.Lock, 0.75f, -0.15f, Depth.Front + 1, scale: 0.7f));
        var rattle = new AnimationClip().Angle(padlock.Name, [(0, 0), (0.08f, 16), (0.2f, -14), (0.3f, 0)]);
        pin.Node.Add(new Animator
        {
            Graph = new AnimatorGraph().State(Still).State(Rattle, rattle)
                .Transition(AnimatorGraph.AnyState, Rattle, When.Triggered("isSwitch")),
        });
        pin.upBc = first;
        first.Pulled.Wire(() => padlock.SetActive(false));
    }
}
