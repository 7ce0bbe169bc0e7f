/// <summary>The tabs that the top-up panel can be asked to open on.</summary>
public enum RechargeType
{
    None = 0,
    Deal_gold = 3,
    Game_gold = 4,
    Recharge = 6,
}
