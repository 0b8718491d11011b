namespace Tessary.Caldrin;

/// <summary>The button that makes the hero walk for as long as it is held.</summary>
public sealed class BtnClickNoUI : Component, IPointerDownListener, IPointerUpListener
{
    public void OnPointerDown(PointerEvent pointer) => ClickMoveCtr.instance?.SetMove(true);

    public void OnPointerUp(PointerEvent pointer) => ClickMoveCtr.instance?.SetMove(false);
}
