namespace Tessary.Caldrin;

/// <summary>
/// Tells the player during play that their progress no longer reaches the disk, whatever stops it: a full disk, a folder
/// turned read-only, or anything else that fails a save. Once when saving begins to fail, and again only after it has come
/// right and then failed anew, so that the retries every few seconds do not repeat it.
/// </summary>
public sealed class SaveFailureNotice : Component
{
    /// <summary>The same words as the check at start, which has its own reasons to give them.</summary>
    public const string Text =
        "Your progress cannot be saved: the disk may be full, or the game's folder read-only. You can play on, but what you " +
        "win may be lost.";

    private static bool isTold;
    private static bool wasFailing;

    static SaveFailureNotice() => PerGame.OnReset(() => (isTold, wasFailing) = (false, false));

    /// <summary>The start has just told the player, so a failure that shows only now is the one they have heard of.</summary>
    public static void Told() => isTold = true;

    protected override void OnFrame()
    {
        // A scene opened by itself may have no save behind it; it is not made here for the asking.
        var failing = DatabaseService.IsLoaded && DatabaseService.Instance.IsFailingToSave;
        // A tutorial step holds the pointer, and a box over it could not be closed.
        if (failing && !isTold && TutorialManager.Instance is not { IsGuiding: true } && MessageBoxManager.Instance is { } boxes)
        {
            isTold = true;
            boxes.PendingOpen(ScreenStates.TipTextBox, new MessageBoxArgs
            {
                messageText = Localization.Instance.Get(Text) ?? Text,
                yesText = Client.Localized(TranslationID.Menu_OK),
                onlyYesButton = true,
            });
        }
        else if (!failing && wasFailing)
        {
            isTold = false;
        }

        wasFailing = failing;
    }
}
