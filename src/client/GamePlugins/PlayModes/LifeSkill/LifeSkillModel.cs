/// <summary>The player's life skills.</summary>
[Unbuilt]
public partial class LifeSkillModel : Model
{
    public void InitData() { }

    /// <summary>Eats a dish or drinks a potion from the bag.</summary>
    public void EatCookFood(entity.EquipItem itm) =>
        PluginApp.network.SendProto(new entity.C2M_COOKING_EAT_FOOD { ch_equip_id = itm.ch_equip_id, equip_id = itm.equip_id, pos = itm.order_by }, 4);

    public entity.LifeSkill GetSkillById(int skill_id) => null;
}
