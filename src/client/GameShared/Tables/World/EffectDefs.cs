namespace entity;

/// <summary>The ids of effects that code plays.</summary>
public static class EffectDefs
{
    /// <summary>An item that flies to the bag without a jump.</summary>
    public const string ID_EQUIP_DROP = "eft_510005";

    /// <summary>The glow on the button of something that a quest wants touched.</summary>
    public const string ID_INTERACTIVE_EFFECT = "520178";

    /// <summary>An item has been identified; the third for one with a fine roll, the fourth on each of its fine lines.</summary>
    public const string EQUIP_JIANDING2 = "520049";

    public const string EQUIP_JIANDING3 = "520050";
    public const string EQUIP_JIANDING4 = "520051";

    /// <summary>The shadow zone: the glow on the hunt switch while it is on, and the screen's farewell when the player leaves.</summary>
    public const string ANYING_EFFECT1 = "520108";

    public const string ANYING_EFFECT2 = "520109";

    /// <summary>A boss's reward chest bursts open, and then each of its items.</summary>
    public const string BOSS_OPEN_CHEST = "520089";

    public const string BOSS_OPEN_EQUIP = "520090";
}
