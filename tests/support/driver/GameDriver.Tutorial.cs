namespace Caldrin.Testing;

// Being taught.
public sealed partial class GameDriver
{
    private const string ClerkPanel = "TutorialText";

    private static Node? Hand => Stage.Find("Tutorial")?.Find("Hand") is { IsActive: true } hand ? hand : null;

    /// <summary>Reads what the clerk has to say, and taps it away.</summary>
    public void HearClerk()
    {
        Await(ClerkPanel);
        Run(0.8f);
        Tap(ClerkPanel);
        Run(0.4f);
    }

    /// <summary>Waits for the tutorial's hand, which must be on that button, and taps there.</summary>
    public void FollowHand(string button)
    {
        Until(() => Hand is not null, what: $"a hand on {button}");
        var point = ScreenPointOf(Hand!);
        if (Stage.Find(button) is not { } target || Vector2.Distance(ScreenPointOf(target), point) > 30)
            throw Failure($"The hand is not on {button}");
        Tap(point);
        Run(0.4f);
    }

    /// <summary>
    /// Does whatever the tutorial asks, until it has asked nothing for a while: by default longer than a scene.
    /// </summary>
    public void FollowTutorial(int quietSeconds = 20)
    {
        const int MostSteps = 20;
        for (var (quiet, steps) = (0, 0); quiet < quietSeconds; quiet++)
        {
            Run(1);
            if ((Hand ?? Reachable(ClerkPanel)) is not { } asked)
                continue;
            Tap(asked);
            quiet = 0;
            if (++steps > MostSteps)
                throw Failure("The tutorial does not end");
        }
    }
}
