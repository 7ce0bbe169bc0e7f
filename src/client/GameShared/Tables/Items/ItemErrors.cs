namespace entity;

/// <summary>Ids of the server's error table.</summary>
public static class ItemErrors
{
    public const int NoSuchItem = 14001;
    public const int NotEnough = 14002;
    public const int BagFull = 14003;
    public const int CannotOpen = 14004;
    public const int NoMoreCells = 14005;
    public const int CannotWear = 14006;
    public const int OtherCareer = 14007;
    public const int NothingToIdentify = 14008;
    public const int NoSuchExchange = 14009;
    public const int SlotLocked = 14011;
    public const int CannotCompose = 14012;
    public const int CannotGrow = 14013;
}
