using Tessary.LocalServer;
using Tessary.Service;

namespace Caldrin.Content;

/// <summary>The first scene: everything that stays for the whole run. It gives way to <see cref="StartScene"/> at once.</summary>
public static class BootScene
{
    public const string Name = "Boot";

    private const string LastFunnelStep = "106";

    /// <summary>Puts a picture in the window before any of the work begins, and then loads this scene.</summary>
    public static Node Splash() => Backdrop().WhenShown(() => Scenes.Load(Name));

    public static IEnumerable<Node> Build()
    {
        var patches = new AddressableAssetsManager();
        return
        [
            Backdrop(),
            ServerNode.Build(),
            new Node(nameof(GlobalManager), new GlobalManager { manager = patches }, patches,
                new LanguageController { languages = [Language.ENU, Language.CHS, Language.CHT] }),
            new Node("Funnel", new RookfallAnalyticsController { endAnalyticsStepid = LastFunnelStep }),
            new Node(nameof(VibrationManager), new VibrationManager()),
            SoundScene.Build(),
            TutorialOverlay.Build(),
        ];
    }

    private static Node Backdrop() => new Node("Canvas", new Canvas()).With(LoadingScreen.Backdrop());
}
