namespace Tessary.Caldrin;

/// <summary>On the picture of the combining game's success box: shows what the player has made.</summary>
public sealed class SetCompoundImg : Component
{
    protected override void OnEnabled()
    {
        if (MakeCtr.instance is { } game)
            Node.Require<Image>().Sprite = game.GetEndSprite();
        else
            Log.Debug("makeCtr null");
    }
}
