using System.Collections;
using entity;

// What the growth screens list: an item's attributes and fight capacity now, and after its next step when it has one.
public static partial class EquipmentUtils
{
    /// <param name="next">The item after the step; null at the top, which lists no second column.</param>
    /// <param name="next_fc">The fight capacity after the step, as the server foresees it.</param>
    public static void UpdateGrowthAttrs(fast_ui.List list, EquipItem ei, EquipItem next, int next_fc)
    {
        Hashtable attrs = CalEquipAttrs(ei);
        attrs["fight_capacity"] = PluginMM.equipment.model.GetChEquip(ei.ch_equip_id)?.fight_capacity ?? 0;
        Hashtable attrs2 = null;
        if (next != null)
        {
            attrs2 = CalEquipAttrs(next);
            attrs2["fight_capacity"] = next_fc;
        }

        UpdateAttrList2(list, attrs, attrs2);
    }
}
