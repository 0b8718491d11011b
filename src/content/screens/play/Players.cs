namespace Caldrin.Content;

/// <summary>The heroine as the screens show her.</summary>
public static class Players
{
    /// <summary>In the outfit that the player has chosen.</summary>
    public static Node Jane(string move, float scale, bool facesLeft = false) =>
        JaneIn(nameof(SkinViewModel.SkinName), move, scale, facesLeft).From(nameof(SkinViewModel));

    /// <summary>As she looks in the level being played, whose story may rule her outfit out.</summary>
    public static Node JaneInLevel(string move, float scale, bool facesLeft = false) =>
        JaneIn(nameof(SkinViewModel.SkinInLevel), move, scale, facesLeft).From(nameof(SkinViewModel));

    /// <summary>In the outfit of a bound name.</summary>
    public static Node JaneIn(string skinPath, string move, float scale, bool facesLeft = false) =>
        Cast.InCanvas(Cast.Jane, move, scale, facesLeft).With(new SkeletonSkinBinderBySimple { path = skinPath });
}
