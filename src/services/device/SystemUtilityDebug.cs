/*
 * Draws a small clipboard tester and edits its text from the keyboard on each call of Describe.
 */
namespace Tessary.Service;

/// <summary>A debugging window that copies a typed text to the clipboard and pastes from it.</summary>
public sealed class SystemUtilityDebug : ImmediatePanel
{
    private const float RowHeight = 70;

    public string content = "";
    public int windowID;
    public Rect windowRect = new(10, 10, 500, 500);

    protected override void Describe()
    {
        var row = Window(ref windowRect, "System Utility Debug", 4 * RowHeight) with { Height = RowHeight - 6 };
        // Backspace acts before the typed text is added: "abc" with Backspace and "d" gives "abd".
        content = (Input.KeyPressed(Key.Backspace) && content.Length > 0 ? content[..^1] : content) + Input.TypedText;
        Label(row, "Content");
        // Assigning inside the argument moves row down, so the next label lands on this box.
        Box(row = row with { Y = row.Y + RowHeight }, Color.Black);
        Label(row, content + "|");
        if (Button(row = row with { Y = row.Y + RowHeight }, "Copy"))
            SystemUtility.Instance.SetClipboard(content);
        if (Button(row with { Y = row.Y + RowHeight }, "Paste"))
            SystemUtility.Instance.GetClipboard(text => content = text);
    }
}
