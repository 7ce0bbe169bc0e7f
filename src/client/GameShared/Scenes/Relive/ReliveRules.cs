using entity;

/// <summary>What coming back to life costs.</summary>
public static class ReliveRules
{
    public const int RescueItemId = EquipDefs.EQUIP_ID_RELIVE_OTHER;
    public const int ReliveItemId = EquipDefs.EQUIP_ID_XINCHUNGE;

    /// <summary>The counter of the day's free relives on the spot.</summary>
    public const int FreeReliveCounter = 10;

    /// <summary>Up to this level reliving on the spot is always free.</summary>
    public const int LastFreeLevel = 40;

    /// <summary>The percent of experience that returning to the relive point takes.</summary>
    public static int ExpLostAt(int level) => level switch
    {
        <= LastFreeLevel => 0,
        <= 60 => 3,
        <= 80 => 2,
        _ => 1,
    };
}
