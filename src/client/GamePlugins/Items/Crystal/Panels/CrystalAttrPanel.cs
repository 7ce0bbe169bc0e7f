/*
 * Shows what the set crystals give in total, in two independent parts. On each show the attributes
 * of the filled holes are summed locally from the model's slots and listed at once, while the
 * fight capacity is requested from the server and written only when the model's capacity event
 * fires.
 */
using entity;
using System.Collections;
using fast_ui;
using mygui;

/// <summary>All that the set crystals give: their attributes summed, and their fight capacity.</summary>
public class CrystalAttrPanel : MyPanel
{
    public CrystalAttrPanel() : base("crystal/crystal_preview_tips")
    {
        _bg_mode = BackgroundMode.SolidColor;
        PluginMM.crystal.model.CrystalGetCapacityEvent.AddLisenter(OnCapacity);
    }

    /// <summary>
    /// An answer that comes while the panel is hidden is dropped, since each show asks again.
    /// </summary>
    private void OnCapacity(int capacity)
    {
        if (has_show)
            SetText("info1/Text2", capacity.ToString());
    }

    protected override void OnShow()
    {
        PluginMM.crystal.model.SendGetFightCapacity();
        var sum = new Hashtable();
        foreach (CryStalItem slot in PluginMM.crystal.model.GetCrystalItems() ?? [])
        {
            // An id of 0 marks an empty hole and has no row to add.
            foreach (int id in (slot.hole_equip_ids ?? []).Where(id => id > 0))
                EquipmentUtils.AddAttrs(sum, DB.EquipBase[id].base_effect_values_val, 1);
        }

        EquipmentUtils.UpdateAttrList(FindChild<List>("info2"), sum, (row, name) =>
        {
            UINodeHelper.SetText(row, "Text1", Lang.GetString(name));
            UINodeHelper.SetText(row, "Text2", EquipmentUtils.FormatAttrValue(name, sum[name]));
        });
    }
}
