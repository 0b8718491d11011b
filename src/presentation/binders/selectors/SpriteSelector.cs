using Tessary.DataBinding;

namespace Tessary.Caldrin;

/// <summary>What the selectors of an image's sprite share: without a choice it shows the sprite that it started with.</summary>
public abstract class SpriteSelector : Binder
{
    public string path = "";

    private Image? graphic;

    protected Sprite? DefaultSprite { get; private set; }

    protected override void OnStart()
    {
        if (!Require("Image", out graphic))
            return;
        DefaultSprite = graphic.Sprite;
        base.OnStart();
    }

    protected void Show(Sprite? chosen) => graphic?.Sprite = chosen;
}
