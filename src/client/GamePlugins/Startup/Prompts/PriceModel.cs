using entity;

/// <summary>What the actions cost whose price is in no table.</summary>
public sealed class PriceModel : Model
{
    public readonly MyEvent GoldPricesChangeEvent = new();

    /// <summary>Null until the server has sent it.</summary>
    public M2C_GOLD_PRICES_INFO price;

    public override void OnAppInit() => OpcodeMap.AddCallback_Protobufs(this);

    public void RecvPriceData(M2C_GOLD_PRICES_INFO data)
    {
        price = data;
        GoldPricesChangeEvent.Invoke();
    }
}
