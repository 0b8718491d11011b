namespace Tessary.Data;

/// <summary>The store's proof of a purchase.</summary>
public interface IReceipt
{
    string CurrencyCode { get; }

    string FormattedPrice { get; }

    double Price { get; }

    string ProductID { get; }

    string Vendor { get; }
}
