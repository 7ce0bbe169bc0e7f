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
}
