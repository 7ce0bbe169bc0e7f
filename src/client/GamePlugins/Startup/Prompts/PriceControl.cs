/// <summary>The gold prices that the server sets.</summary>
public sealed class PriceControl : Control
{
    public PriceModel model;
}
