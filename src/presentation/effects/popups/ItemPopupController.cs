namespace Tessary.Caldrin;

/// <summary>Lets a "+n" label rise from a point of the world.</summary>
public sealed class ItemPopupController : Component
{
    private const int ShortFormFrom = 1000;

    public Canvas? currentCanvas;

    /// <summary>Holds the stamina labels; those of coins go under this node.</summary>
    public Canvas? staminaCanvas;

    /// <summary>Null for labels in the overlay.</summary>
    public Camera? uiCamera;
    public PopupConfig[] configs = [];

    private Camera? sceneCamera;

    public enum PopupType
    {
        Coin,
        Stamina,
    }

    public static ItemPopupController? Instance => SceneInstance<ItemPopupController>.Find();

    public void PopupItem(PopupType type, Vector3 worldPosition, double value) =>
        Show(type, worldPosition, GoldNumberJsonConverter.ConvertNumberToString(value, ShortFormFrom));

    public void PopupItem(PopupType type, Vector3 worldPosition, int value) => Show(type, worldPosition, $"{value}");

    public void OnPopupDone(PopupItem item) => item.Node.Destroy();

    protected override void OnCreated()
    {
        SceneInstance<ItemPopupController>.Register(this);
        sceneCamera = Camera.Main;
    }

    private void Show(PopupType type, Vector3 worldPosition, string amount)
    {
        if (Array.Find(configs, config => config.type == type) is not { } found)
            return;
        var label = found.template.Instantiate(type == PopupType.Stamina ? staminaCanvas?.Node : Node);
        label.SetActive(true);
        label.Require<PopupItem>().Begin(this, sceneCamera ??= Camera.Main, worldPosition, "+" + amount);
    }

    /// <summary>The template's root carries a <see cref="Caldrin.PopupItem"/>.</summary>
    public sealed record PopupConfig(PopupType type, Template template);
}
