using entity;

// Every request names the item by its bar ("sort_id", the base sort of its row), its position and its instance.
public partial class EquipmentModel
{
    private const int RequestLimitKb = 4;

    public void SendEquipsDress(EquipItem ei, int pos) =>
        Send(new C2M_EQUIPS_DRESS { ch_equip_id = ei.ch_equip_id, equip_id = ei.equip_id, pack_pos = ei.order_by, item_pos = pos });

    public void SendEquipsUnload(EquipItem ei) =>
        Send(new C2M_EQUIPS_UNLOAD { sort_id = SortOf(ei), ch_equip_id = ei.ch_equip_id, equip_id = ei.equip_id, pos = ei.order_by });

    /// <summary>One quality step, asked only when the silver is there; otherwise the player is shown where silver comes from.</summary>
    public void SendEquipsUpgradeQuality(EquipItem ei)
    {
        if (PluginMM.role.model.role.silver < EquipmentUtils.GetShengjieConsume(ei).need_silver)
        {
            PluginMM.equipment.ShowLacking(EquipDefs.VIRTUAL_EQUIP_ID_SILVER);
            return;
        }

        Send(new C2M_EQUIPS_UPGRADE_QUALITY { sort_id = SortOf(ei), pos = ei.order_by, ch_equip_id = ei.ch_equip_id, equip_id = ei.equip_id });
    }

    /// <summary>Several quality steps at once, up to <paramref name="quality"/>.</summary>
    public void SendEquipsUpgradeQuality(EquipItem ei, int quality) => Send(new C2M_EQUIPS_UPGRADE_QUALITY2
    {
        sort_id = SortOf(ei), pos = ei.order_by, ch_equip_id = ei.ch_equip_id, dst_quality = quality, equip_id = ei.equip_id,
    });

    /// <summary>Feeds strengthen stones: item ids and counts in the same order.</summary>
    public void SendEquipsAddQianghuaExp(EquipItem ei, int[] ids, int[] nums) => Send(new C2M_EQUIPS_ADD_QIANGHUA_EXP
    {
        sort_id = SortOf(ei), pos = ei.order_by, ch_equip_id = ei.ch_equip_id, eat_equip_ids = ids, eat_equip_nums = nums, equip_id = ei.equip_id,
    });

    public void SendEquipsAddQianghuaExp(EquipItem ei, int id, int num) => SendEquipsAddQianghuaExp(ei, [id], [num]);

    /// <param name="eat_equip_id">The special stone of a special strengthen; 0 for a normal one.</param>
    public void SendEquipsQianghua(EquipItem ei, int eat_equip_id, bool is_auto) => Send(new C2M_EQUIPS_QIANGHUA
    {
        is_auto = is_auto ? 1 : 0, sort_id = SortOf(ei), pos = ei.order_by, ch_equip_id = ei.ch_equip_id, equip_id = ei.equip_id,
        eat_equip_id = eat_equip_id,
    });

    /// <param name="eat_equip_id">The lucky stone; 0 for none.</param>
    public void SendEquipsAwaken(EquipItem ei, int eat_equip_id, bool is_auto) => Send(new C2M_EQUIPS_AWAKEN
    {
        sort_id = SortOf(ei), pos = ei.order_by, ch_equip_id = ei.ch_equip_id, equip_id = ei.equip_id, eat_equip_id = eat_equip_id,
        is_auto = is_auto ? 1 : 0,
    });

    public void SendEquipsIdentify(EquipItem ei) =>
        Send(new C2M_EQUIPS_IDENTIFY { ch_equip_id = ei.ch_equip_id, equip_id = ei.equip_id, pos = ei.order_by });

    public void SendEquipResume(EquipItem ei) => Send(new C2M_EQUIPS_QUALITY_RESTORE { pos = ei.order_by, ch_equip_id = ei.ch_equip_id });

    /// <param name="upgrade_type">1 strengthen, 2 awaken, 3 quality.</param>
    public void SendGetNextFc(EquipItem ei, int upgrade_type) => Send(new C2M_EQUIPS_GET_EQUIP_NEXT_FC
    {
        sort_id = SortOf(ei), pos = ei.order_by, ch_equip_id = ei.ch_equip_id, upgrade_type = upgrade_type,
    });

    private static int SortOf(EquipItem ei) => DB.EquipBase[ei.equip_id].base_sort_id;

    private static void Send(object message) => PluginApp.network.SendProto(message, RequestLimitKb);
}
