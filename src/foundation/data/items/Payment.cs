namespace Tessary.Data;

public enum CurrencyType
{
    Gold,
    Diamond,

    /// <summary>Real money, which the store takes.</summary>
    CNY,
}

/// <summary>A price in one currency.</summary>
public sealed class Payment
{
    public CurrencyType Currency { get; set; }
    public int Price { get; set; }
}

/// <summary>A price that may have a fraction.</summary>
public sealed class FloatPayment
{
    public CurrencyType Currency { get; set; }
    public float Price { get; set; }
}
