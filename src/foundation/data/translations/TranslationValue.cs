namespace Tessary.Data;

/// <summary>The text of an id in one language.</summary>
public sealed class TranslationValue
{
    public int id { get; set; }
    public string value { get; set; } = "";
}

/// <summary>The table "Client/Languages_" plus a language's code.</summary>
public sealed class TranslationValueContainer
{
    public List<TranslationValue> Values { get; set; } = [];
}
