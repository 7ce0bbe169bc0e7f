using entity;

/// <summary>The market's prices as its lists show them.</summary>
public static class TradeTexts
{
    /// <summary>A price per batch, or per unit for an item worth a gold or more.</summary>
    public static string FormatPrice(float currency_num, EquipBase row)
    {
        string amount = Lang.GetString("trade_amount");
        float suggest_price = row?.suggest_price ?? 0;
        return suggest_price >= 1
            ? TradeRules.FormatNumber(currency_num) + "/" + amount
            : TradeRules.FormatNumber(currency_num) + "/" + TradeRules.BatchSize(suggest_price) + amount;
    }
}
