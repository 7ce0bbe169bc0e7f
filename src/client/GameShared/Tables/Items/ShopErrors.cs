/*
 * Names the server's error ids for shops, top-up and the market, 20701 to 20714 without a gap. The
 * numbers are shared with the server's table, so one can't be changed on this side alone.
 */
namespace entity;

/// <summary>Ids of the server's error table for shops, top-up and the market.</summary>
public static class ShopErrors
{
    public const int NoSuchOffer = 20701;
    public const int SoldOut = 20702;
    public const int ShopLocked = 20703;
    public const int NoRefresh = 20704;
    public const int NoPurchasesLeft = 20705;
    public const int NoSuchListing = 20706;
    public const int TooManyListings = 20707;
    public const int CannotList = 20708;
    public const int PriceOutOfRange = 20709;
    public const int OwnListing = 20710;
    public const int AlreadyCollected = 20711;
    public const int NotOnSale = 20712;
    public const int ListingSold = 20713;
    public const int PriceChanged = 20714;
}
