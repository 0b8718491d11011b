namespace Tessary.Data;

/// <summary>The readable key of a text id.</summary>
public sealed class TranslationKey
{
    public int id { get; set; }
    public string key { get; set; } = "";
}

/// <summary>The table "Client/Languages_Key".</summary>
public sealed class TranslationKeyContainer
{
    public List<TranslationKey> Keys { get; set; } = [];
}
