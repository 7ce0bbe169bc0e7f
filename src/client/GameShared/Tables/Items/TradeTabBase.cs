namespace entity;

/// <summary>A category of the player market.</summary>
public sealed class TradeTabBase
{
    public int id;
    public int trade_sort_id;
    public string title;
    [RefersTo(typeof(TradeSubTabBase))] public int[] sub_ids;
}
