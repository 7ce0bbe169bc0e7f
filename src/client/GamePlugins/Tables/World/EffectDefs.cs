namespace entity;

/// <summary>The ids of effects that code plays.</summary>
public static class EffectDefs
{
    /// <summary>An item that flies to the bag without a jump.</summary>
    public const string ID_EQUIP_DROP = "eft_510005";

    /// <summary>The glow on the button of something that a quest wants touched.</summary>
    public const string ID_INTERACTIVE_EFFECT = "520178";
}
