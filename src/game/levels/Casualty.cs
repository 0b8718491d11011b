namespace Tessary.Caldrin;

/// <summary>Who came to grief in a lost level, so that the failure panel shows what happened and nothing worse.</summary>
public enum Casualty
{
    Jane,
    Tom,

    /// <summary>Tom was left frozen in his block of ice: he is shown shivering in it, not knocked dizzy.</summary>
    FrozenTom,

    /// <summary>Jane was chased off, not struck: she is shown scared, without the stars of a blow.</summary>
    ChasedJane,

    /// <summary>The plan failed, but nobody was hit: Jane is shown unhurt, only sorry.</summary>
    Nobody,
}
