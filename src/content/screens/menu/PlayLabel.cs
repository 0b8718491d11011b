using System.Globalization;

namespace Caldrin.Content;

/// <summary>The words on Play: the level that it leads to, or an invitation to start over once the book is finished.</summary>
public sealed class PlayLabel : Component
{
    protected override void OnEnabled() => Refresh();

    protected override void OnStart() => Localization.Instance.LanguageChanged += Refresh;

    protected override void OnDestroyed() => Localization.Instance.LanguageChanged -= Refresh;

    private void Refresh() => Node.Require<Label>().Text = GameStateManager.Instance.FirstUnlockedLevel is { } next
        ? string.Format(CultureInfo.InvariantCulture, Localization.Instance.Get("Play.Level") ?? "", next.NestData.LevelID)
        : Localization.Instance.Get("Main.PlayAgain") ?? "";
}
