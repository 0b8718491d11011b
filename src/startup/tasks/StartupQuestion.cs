namespace Tessary.Caldrin;

/// <summary>How a start-up task that cannot go on turns to the player.</summary>
public static class StartupQuestion
{
    public const string BoxName = "TipTextBox";

    private const string QuitText = "Quit";
    private const string OkText = "确定";

    /// <summary>Offers one way on, and quitting.</summary>
    public static void AskOrQuit(string message, string yesText, Action goOn) => Open(new MessageBoxArgs
    {
        messageText = Translated(message),
        yesText = Translated(yesText),
        noText = Translated(QuitText),
        resultCallback = result =>
        {
            if (result == MessageBoxResult.Yes)
                goOn();
            else if (result == MessageBoxResult.No)
                GameLoop.RequestQuit();
        },
    });

    /// <summary>Tells the player something, and goes on however the box is closed.</summary>
    public static void Tell(string message, Action goOn) => Open(new MessageBoxArgs
    {
        messageText = Translated(message),
        yesText = Translated(OkText),
        onlyYesButton = true,
        resultCallback = _ => goOn(),
    });

    /// <summary>
    /// Tells the player something, with a second button that puts <paramref name="copied"/> on the clipboard, so that a path
    /// need not be read off the screen. Goes on however the box is closed.
    /// </summary>
    public static void TellOfferingCopy(string message, string copyText, string copied, Action goOn) => Open(new MessageBoxArgs
    {
        messageText = Translated(message),
        yesText = Translated(OkText),
        noText = Translated(copyText),
        resultCallback = result =>
        {
            if (result == MessageBoxResult.No)
                Device.Clipboard = copied;
            goOn();
        },
    });

    /// <summary>Says why, and quits however the box is closed.</summary>
    public static void TellAndQuit(string message) => Open(new MessageBoxArgs
    {
        messageText = Translated(message),
        yesText = Translated(QuitText),
        onlyYesButton = true,
        resultCallback = _ => GameLoop.RequestQuit(),
    });

    /// <summary>The start-up's texts are their own keys, and stand as they are where the tables lack them.</summary>
    public static string Translated(string text) => Localization.Instance.Get(text) ?? text;

    private static void Open(MessageBoxArgs question) => MessageBoxManager.Instance?.Open(BoxName, question);
}
