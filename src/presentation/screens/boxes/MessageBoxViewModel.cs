/*
 * Feeds one box's texts to its panel and turns a press of Yes or No into a call of ClosingCallback
 * with the owner. MessageBoxItem sets both when it creates the model, which then serves opening
 * after opening. MessageBoxManager calls Show before it raises OpenState, so listeners find the
 * new texts in place.
 */
using Tessary.DataBinding;

namespace Tessary.Caldrin;

/// <summary>The source of a message box's root data context: its texts and its two answers.</summary>
public sealed class MessageBoxViewModel : BindableObject
{
    public Action<object, MessageBoxResult>? ClosingCallback;
    public Func<bool>? VerifyConfirm;
    public required object owner;

    public MessageBoxViewModel()
    {
        // Passes the method, not the VerifyConfirm delegate, because Show replaces that delegate
        // at each opening while the command stays the same.
        YesCommand = new RelayCommand(ClickYes, VerifyIsCanClick);
        NoCommand = new RelayCommand(ClickNo);
    }

    public string TitleText { get; set => SetProperty(ref field, value); } = "";

    public string MessageText { get; set => SetProperty(ref field, value); } = "";

    public string YesText { get; set => SetProperty(ref field, value); } = "";

    public string NoText { get; set => SetProperty(ref field, value); } = "";

    public string FrameBgName { get; set => SetProperty(ref field, value); } = "";

    public string IconBgName { get; set => SetProperty(ref field, value); } = "";

    public string IconName { get; set => SetProperty(ref field, value); } = "";

    public string Level { get; set => SetProperty(ref field, value); } = "";

    public string Count { get; set => SetProperty(ref field, value); } = "";

    public string IconObjectName { get; set => SetProperty(ref field, value); } = "";

    public string IconObjectDesc { get; set => SetProperty(ref field, value); } = "";

    public bool OnlyYesButton { get; set => SetProperty(ref field, value); }

    /// <summary>A pulse for the panel's effects: it rises and falls back to 0 at every Yes.</summary>
    public int ClickYesButton { get; set => SetProperty(ref field, value); }

    public ICommand YesCommand { get; }

    public ICommand NoCommand { get; }

    public bool VerifyIsCanClick() => VerifyConfirm?.Invoke() ?? true;

    public void ClickYes()
    {
        // Goes from 0 to 1 and back before the callback, which may close the box. Without the
        // reset the next Yes would count to 2 instead of repeating the pulse.
        ClickYesButton++;
        ClickYesButton = 0;
        ClosingCallback?.Invoke(owner, MessageBoxResult.Yes);
    }

    public void ClickNo() => ClosingCallback?.Invoke(owner, MessageBoxResult.No);

    /// <summary>
    /// Overwrites each text and the Yes check, including empty and null ones, so that nothing of
    /// the previous question remains.
    /// </summary>
    internal void Show(MessageBoxArgs args)
    {
        (TitleText, MessageText, YesText, NoText) = (args.titleText, args.messageText, args.yesText, args.noText);
        (FrameBgName, IconBgName, IconName) = (args.frameBgName, args.iconBgName, args.iconName);
        (Level, Count, IconObjectName, IconObjectDesc) = (args.level, args.count, args.iconObjectName, args.iconObjectDesc);
        (VerifyConfirm, OnlyYesButton) = (args.VerifyConfirm, args.onlyYesButton);
    }
}
