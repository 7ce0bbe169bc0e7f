using entity;

/// <summary>The market's offers and the player's dealings.</summary>
[Unbuilt]
public partial class TradeModel : Model
{
    public M2C_TRADE_GET_RECORDS trade_records;
}
