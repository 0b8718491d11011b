namespace Tessary.Caldrin;

/// <summary>
/// Opens the game's community pages, in their own apps where there are any. The social page has a badge until it is visited.
/// </summary>
public sealed class FeedbackViewModel : ViewModelComponent
{
    private const string SocialApp = "com.facebook.katana";
    private const string ChatApp = "com.discord";

    /// <summary>False for good without a page to open.</summary>
    public bool ShowOpenFBRedPoint =>
        SocialPage.Length > 0 && Me.PlayerMsg.FlagState.OpenFBRedPointFlag == OpenFBRedPointFlag.Set;

    // The panel has no state of its own to open or close.
    public ICommand? OpenFeedback { get; private set; }

    public ICommand? Close => OpenFeedback;

    public ICommand? Facebook { get; private set; }

    public ICommand? Discord { get; private set; }

    private static string SocialPage => Config.Text("socialPageUrl");

    /// <summary>Falls back to the browser. The answer is always false, since the attempt is made later.</summary>
    public static bool OpenLocalApplicationForURL(string url, string package)
    {
        Attempt(url, "OpenLocalApplicationForURL, error", () => Java.Bridge.RunOnUiThread(() => Launch(url, package)));
        return false;
    }

    public override void Initialize()
    {
        OpenFeedback = new RelayCommand(() => { });
        Facebook = new RelayCommand(VisitSocialPage);
        Discord = new RelayCommand(() => OpenLocalApplicationForURL(Config.Text("chatCommunityUrl"), ChatApp));
        RefreshBadge(this, null);
        Me.PlayerMsg.FlagState.PropertyChanged += RefreshBadge;
    }

    public override void Release()
    {
        OpenFeedback = Facebook = Discord = null;
        Me.PlayerMsg.FlagState.PropertyChanged -= RefreshBadge;
    }

    private static void Launch(string url, string package) => Attempt(url, "getLaunchIntentForPackage, Exception", () =>
    {
        var java = Java.Bridge;
        if (java.Call(java.Call(Java.Activity, "getPackageManager")!, "getLaunchIntentForPackage", package) is null)
        {
            Device.OpenAddress(url);
            return;
        }

        Attempt(url, "OpenLocalApplicationForURL, Exception", () =>
        {
            var intent = java.Call("android.content.Intent", "new")!;
            java.Call(intent, "setPackage", package);
            java.Call(intent, "setAction", "android.intent.action.VIEW");
            java.Call(intent, "setData", java.Call("android.net.Uri", "parse", url));
            java.Call(Java.Activity, "startActivity", intent);
        });
    });

    private static void Attempt(string url, string failure, Action call)
    {
        try
        {
            call();
        }
        catch (Exception exception)
        {
            Log.Warning($"SDK, {failure} : {exception}");
            Device.OpenAddress(url);
        }
    }

    private void VisitSocialPage()
    {
        OpenLocalApplicationForURL(SocialPage, SocialApp);
        if (ShowOpenFBRedPoint)
            Server.SetFBBtnFlag(OpenFBRedPointFlag.Set | OpenFBRedPointFlag.Restore);
        Reports.UserData(scene: "4");
    }

    private void RefreshBadge(object sender, string? name) =>
        SetBadge(RedPointType.FBBtn, nameof(ShowOpenFBRedPoint), ShowOpenFBRedPoint);
}
