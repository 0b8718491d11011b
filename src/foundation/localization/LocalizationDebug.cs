/*
 * Draws the current language above a grid of buttons; pressing one sets the Localization service's
 * language, which reloads the texts, stores the choice and notifies listeners.
 */
using Tessary.Data;

namespace Tessary;

/// <summary>A debugging window with a button for every language.</summary>
public sealed class LocalizationDebug : ImmediatePanel
{
    private const float RowHeight = 60;
    private const int ButtonsToARow = 4;

    public int windowID;
    public Rect windowRect = new(10, 10, 500, 100);

    protected override void Describe()
    {
        var languages = Enum.GetValues<Language>();
        // Rounds up and adds the label's row: 11 languages need 3 rows of buttons, so 4 in all.
        var rows = 1 + ((languages.Length + ButtonsToARow - 1) / ButtonsToARow);
        var inside = Window(ref windowRect, "Localization Debug", rows * RowHeight);
        Label(inside with { Height = RowHeight }, $"Current Language {Localization.Instance.Language}");
        var cell = new Vector2(inside.Width / ButtonsToARow, RowHeight);
        foreach (var (index, language) in languages.Index())
        {
            // Index 5 lands in column 1 of row 2, as row 0 holds the label.
            var corner = inside.Min + (cell * new Vector2(index % ButtonsToARow, 1 + (index / ButtonsToARow)));
            if (Button(new Rect(corner, cell - new Vector2(6)), language.ToString()))
                Localization.Instance.Language = language;
        }
    }
}
