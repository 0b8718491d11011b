namespace Caldrin.Content;

/// <summary>The heroine as the screens show her.</summary>
public static class Players
{
    /// <summary>In the outfit that the player has chosen.</summary>
    public static Node Jane(string move, float scale) => Cast.InCanvas(Cast.Jane, move, scale)
        .From(nameof(SkinViewModel))
        .With(new SkeletonSkinBinderBySimple { path = nameof(SkinViewModel.SkinName) });
}
