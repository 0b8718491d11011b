/*
 * Holds one text in eleven languages and picks the wanted one by enum value, while the container
 * sorts such texts into separate lists.
 */
namespace Tessary.Data;

public enum Language
{
    /// <summary>
    /// Numbers follow the order, from 0 here to 10 for VIE, so a member inserted in between shifts
    /// the number of those after it.
    /// </summary>
    CHS,
    CHT,
    JPN,
    ENU,
    FRA,
    DEU,
    SPA,
    BRA,
    THA,
    INA,
    VIE,
}

/// <summary>One text in every language.</summary>
public sealed class Translation
{
    public int id { get; set; }
    public string key { get; set; } = "";
    public string? chs { get; set; }
    public string? enu { get; set; }
    public string? cht { get; set; }
    public string? jpn { get; set; }
    public string? fra { get; set; }
    public string? deu { get; set; }
    public string? spa { get; set; }
    public string? por { get; set; }
    public string? th { get; set; }
    public string? ind { get; set; }
    public string? vi { get; set; }

    /// <summary>
    /// Some names differ from their columns: BRA reads por, THA th, INA ind and VIE vi. An unfilled
    /// column gives null, as does a value outside the enum, and no other language steps in.
    /// </summary>
    public string? this[Language language] => language switch
    {
        Language.CHS => chs,
        Language.CHT => cht,
        Language.JPN => jpn,
        Language.ENU => enu,
        Language.FRA => fra,
        Language.DEU => deu,
        Language.SPA => spa,
        Language.BRA => por,
        Language.THA => th,
        Language.INA => ind,
        Language.VIE => vi,
        _ => null,
    };
}

/// <summary>All texts, sorted by where they are shown.</summary>
public sealed class LanguageContainer
{
    public List<Translation> Menu { get; set; } = [];
    public List<Translation> Game { get; set; } = [];
    public List<Translation> Tutorial { get; set; } = [];
    public List<Translation> Hint { get; set; } = [];
    public List<Translation> Enum { get; set; } = [];
    public List<Translation> Data { get; set; } = [];
    public List<Translation> Store { get; set; } = [];
}
