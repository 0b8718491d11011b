namespace Tessary.Caldrin;

/// <summary>A price, and whether the player can pay it.</summary>
public sealed class PaymentItemModel(Payment payment) : BindableObject
{
    public bool CanPay => Me.CheckCurrencyEnough(payment);
}
