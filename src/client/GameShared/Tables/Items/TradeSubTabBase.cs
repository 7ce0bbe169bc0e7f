namespace entity;

/// <summary>A sub-category of the player market.</summary>
public sealed class TradeSubTabBase
{
    public int id;
    public int trade_sort_id;
    public int[] sort_ids;
    public string title;
    public int max_num;
}
