/*
 * Gives callers constants in place of typed sound names. Each value is the constant's own
 * identifier, taken by nameof, so spelling and case are data: renaming Alart would change the
 * string that is looked up.
 */
namespace Tessary.Caldrin;

/// <summary>Sound names in the form that <see cref="GameAudioManager.OutputAudioEnum"/> writes.</summary>
public static class AudioName
{
    public const string Alart = nameof(Alart);
    /// <summary>
    /// Differs in case from BelongToBgmAudio.BGM1, so a case-sensitive comparison does not match
    /// the two.
    /// </summary>
    public const string bgm1 = nameof(bgm1);
    public const string bgm2 = nameof(bgm2);
    public const string bgm3 = nameof(bgm3);
    public const string Buttom = nameof(Buttom);
    public const string Checkout = nameof(Checkout);
    public const string ClaimCash = nameof(ClaimCash);
    public const string ClaimItem = nameof(ClaimItem);
    public const string Engien = nameof(Engien);
    public const string Explode = nameof(Explode);
    public const string Impact = nameof(Impact);
    public const string Medkit = nameof(Medkit);
    public const string Revive = nameof(Revive);
    public const string Rush = nameof(Rush);
    public const string Shooting = nameof(Shooting);
    public const string Tips = nameof(Tips);
    public const string Unlock = nameof(Unlock);
    public const string Wingsman = nameof(Wingsman);
}
