namespace entity;

/// <summary>A piece of fashion in the fashion book.</summary>
public sealed class AvatarBookBase
{
    public int id;
    public int sort_id;
    [RefersTo(typeof(EquipBase))] public int equip_id;
    [RefersTo(typeof(AvatarSuitsBase))] public int suits_id;
    [RefersTo(typeof(EquipBase))] public int unlock_equip_id;
    [RefersTo(typeof(ConditionBase))] public int unlock_condition_id;
}
