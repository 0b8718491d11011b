namespace Tessary.Data;

/// <summary>Ties a store purchase to the item that it delivers.</summary>
public sealed class IAPData
{
    public string ID { get; set; } = "";
    public ItemReferenceData? Item { get; set; }
}
