/*
 * Gathers the ids that item refusals carry, and builds the refusal for a shortage. Silver, gold
 * and region gold have errors of their own, while any other item is refused with NotEnough and its
 * title, read from its row.
 */
namespace Vorl.Sandbox;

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
    /// <summary>
    /// The run skips 14010, so an id cannot be worked out from its place here.
    /// </summary>
    public const int SlotLocked = 14011;
    public const int CannotCompose = 14012;
    public const int CannotGrow = 14013;

    /// <summary>The refusal for someone who has too little of an item or currency.</summary>
    public static Refusal Lack(int itemId) => itemId switch
    {
        EquipDefs.VIRTUAL_EQUIP_ID_SILVER => new Refusal(ErrorCodeDefs.SILVER_NOT_ENOUGH),
        EquipDefs.VIRTUAL_EQUIP_ID_GOLD => new Refusal(ErrorCodeDefs.GOLD_NOT_ENOUGH),
        EquipDefs.VIRTUAL_EQUIP_ID_REGION_GOLD => new Refusal(ErrorCodeDefs.DEAL_GOLD_NOT_ENOUGH),
        _ => new Refusal(NotEnough, BagFeature.RowOf(itemId).title),
    };
}
