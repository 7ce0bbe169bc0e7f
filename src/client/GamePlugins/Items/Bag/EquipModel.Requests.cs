using entity;

public partial class EquipModel
{
    private const int DetailIntervalMs = 1000;
    private const int TidyIntervalMs = 300;

    public void RequestEquipDetail(int ch_equip)
    {
        if (TimeUtils.CheckFreq("ch_euqip_" + ch_equip, DetailIntervalMs))
            Send(new C2M_EQUIPS_GET_DETAIL { ch_equip_id = ch_equip });
    }

    public void RequestEquipDetail(List<int> ch_equip_ids) => Send(new C2M_EQUIPS_GET_DETAILS { ch_equip_ids = [.. ch_equip_ids] });

    /// <summary>Tidies the bag.</summary>
    public void RequestDealPackage()
    {
        if (TimeUtils.CheckFreq("EquipModel.RequestDealPackage", TidyIntervalMs))
            Send(new C2M_PACKAGES_TIDY());
    }

    /// <summary>Parallel comma-separated lists of instance ids, cell positions, counts and item ids.</summary>
    public void RequestSellEquips(string ceids, string poses, string nums, string equip_ids) =>
        Send(new C2M_PACKAGES_SELL_EQUIPS { ceids = ceids, poses = poses, nums = nums, equip_ids = equip_ids });

    /// <summary>Splits a stack.</summary>
    public void RequestDiviEquips(int pos, int num) => Send(new C2M_PACKAGES_SPLITE_ITEM { pos = pos, num = num });

    /// <summary>Buys cells at the price of <see cref="GetPriceByGrids"/>.</summary>
    public void RequestOpenGrids(int item_num, int gold) => Send(new C2M_PACKAGES_BUY_ITEM { item_num = item_num, gold = gold });

    /// <summary>The flag comes back in the reply.</summary>
    public void RequestOpenBox(int equip_id, int pos, int num, int flag) =>
        Send(new C2M_FUNCTION_EQUIPS_OPEN_BAOXIANG { pos = pos, equip_id = equip_id, num = num, flag = flag });

    /// <summary>Opens boxes that give a reward of one's choice, counted from 1.</summary>
    public void RequestOpenSelectBox(EquipItem itm, int idx, int num) =>
        Send(new C2M_FUNCTION_EQUIPS_OPEN_BAOXIANG2 { pos = itm.order_by, ch_equip_id = itm.ch_equip_id, equip_idx = idx, num = num });

    /// <summary>Composes pets of their fragments ("suipian").</summary>
    public void RequestCombine(int sp_id) => Send(new C2M_PET_SUIPIAN_COMPOSE { suipian_id = sp_id });

    private static void Send(object message) => PluginApp.network.SendProto(message);
}
