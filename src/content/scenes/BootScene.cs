using Tessary.LocalServer;
using Tessary.Service;

namespace Caldrin.Content;

/// <summary>The first scene: everything that stays for the whole run. It gives way to <see cref="StartScene"/> at once.</summary>
public static class BootScene
{
    public const string Name = "Boot";

    private const string LastFunnelStep = "106";

    public static IEnumerable<Node> Build()
    {
        var patches = new AddressableAssetsManager();
        return
        [
            ServerNode.Build(),
            new Node(nameof(GlobalManager), new GlobalManager { manager = patches }, patches,
                new LanguageController { languages = [Language.ENU, Language.CHS, Language.CHT] }),
            new Node("Funnel", new RookfallAnalyticsController { endAnalyticsStepid = LastFunnelStep }),
            new Node(nameof(VibrationManager), new VibrationManager()),
            SoundScene.Build(),
            TutorialOverlay.Build(),
            new Node("Canvas", new Canvas()).With(LoadingScreen.Backdrop()),
        ];
    }
}
