using entity;

// One step of the automatic strengthen and awaken loops. Each result comes back to the automatic result panel, which calls the next step.
public partial class EquipmentControl
{
    public bool QianghuAuto(EquipQianghuaAuto auto, bool show_tip)
    {
        EquipItem ei = auto.ei;
        if (ei.qianghua_level >= EquipDefs.EQUIP_MAX_QIANHUA_LEVEL)
            return Refuse("equipment_dj", show_tip);
        if (ei.qianghua_level >= auto.max_lv)
            return false;

        EquipModel bag = PluginMM.equip.model;
        int cost;
        int[] counts = new int[auto.material_ids.Count];
        if (auto.is_special)
        {
            int stone = auto.material_ids[0];
            if (bag.GetEquipNumByTableId(stone) == 0)
                return Refuse("equipment_sx", show_tip);
            cost = EquipmentUtils.CalQianghuaCost(ei, DB.EquipBase[stone], 1);
        }
        else if (!PlanFeeding(auto, counts, out cost))
        {
            return model.GetChEquip(ei.ch_equip_id) != null && Refuse("equipment_sx", show_tip);
        }

        if (PluginMM.role.model.role.silver < cost)
        {
            Refuse("equipment_jbbz", show_tip);
            ShowEquipTips(EquipDefs.FROM_OTHER, EquipDefs.VIRTUAL_EQUIP_ID_SILVER, true, 0);
            return false;
        }

        if (auto.is_special)
        {
            model.SendEquipsQianghua(ei, auto.material_ids[0], true);
        }
        else
        {
            model.SendEquipsAddQianghuaExp(ei, [.. auto.material_ids], counts);
            model.SendEquipsQianghua(ei, 0, true);
        }

        _auto = auto;
        return true;
    }

    /// <summary>Goes on with the running loop, on the item as the server now has it; false once the loop was stopped.</summary>
    public bool QianghuAuto(EquipItem ei)
    {
        if (_auto == null || ei == null)
            return false;

        _auto.ei = ei;
        return QianghuAuto(_auto, false);
    }

    /// <summary>Whether an automatic strengthening goes on: started and neither stopped nor ended.</summary>
    public bool IsQianghuAutoRunning => _auto != null;

    /// <summary>Ends the automatic strengthening, so that an answer still on its way starts no further step.</summary>
    public void StopQianghuAuto() => _auto = null;

    public bool JuexingAuto(EquipJuexingAuto auto, bool show_tip)
    {
        EquipItem ei = auto.ei;
        int level = ei.awaken_level;
        if (level >= EquipDefs.EQUIP_MAX_AWAKEN_LEVEL)
            return Refuse("equipment_jxd", show_tip);
        if (level >= auto.max_lv)
            return false;

        int lucky = 0;
        if (auto.level1 >= 1 && level <= auto.level1)
            lucky = EquipDefs.EQUIP_ID_AWAKEN_LUCKY_STONES[0];
        if (auto.level2 > 0 && level >= auto.level2)
            lucky = EquipDefs.EQUIP_ID_AWAKEN_LUCKY_STONES[1];

        EquipModel bag = PluginMM.equip.model;
        int stone = EquipDefs.EQUIP_ID_AWAKEN_STONES[DB.EquipBase[ei.equip_id].base_sort_id - 1];
        if ((lucky != 0 && bag.GetEquipNumByTableId(lucky) == 0) || bag.GetEquipNumByTableId(stone) == 0)
            return Refuse("equipment_djbz", show_tip);

        int cost = EquipmentUtils.CalJuexingCost(ei, DB.EquipBase[stone], lucky == 0 ? null : DB.EquipBase[lucky]);
        if (PluginMM.role.model.role.silver < cost)
            return Refuse("equipment_jbbz", show_tip);

        model.SendEquipsAwaken(ei, lucky, true);
        _jx_auto = auto;
        return true;
    }

    public bool JuexingAuto(EquipItem ei)
    {
        if (_jx_auto == null || ei == null)
            return false;

        _jx_auto.ei = ei;
        return JuexingAuto(_jx_auto, false);
    }

    public bool IsJuexingAutoRunning => _jx_auto != null;

    /// <summary>Ends the automatic awakening, so that an answer still on its way starts no further attempt.</summary>
    public void StopJuexingAuto() => _jx_auto = null;

    /// <summary>How many of each stone reach the wanted share of experience, and their silver; false when the stones fall short.</summary>
    private bool PlanFeeding(EquipQianghuaAuto auto, int[] counts, out int cost)
    {
        cost = 0;
        if (model.GetChEquip(auto.ei.ch_equip_id) is not { } detail)
            return false;

        int exp = detail.qianghua_exp;
        for (int i = 0; i < auto.material_ids.Count; i++)
        {
            int owned = PluginMM.equip.model.GetEquipNumByTableId(auto.material_ids[i]);
            if (owned == 0)
                continue;

            int count = EquipmentUtils.CalQianghuaCostNum(exp, detail.qianghua_level, auto.material_ids[i], owned, auto.ratio, out int silver, out int add_exp);
            if (count <= 0)
                continue;

            counts[i] = count;
            cost += silver;
            exp += add_exp;
        }

        return EquipmentUtils.CalQianghuaRat(exp, auto.ei.qianghua_level) >= auto.ratio;
    }

    private static bool Refuse(string tip, bool show_tip)
    {
        if (show_tip)
            BaseMM.notice.ShowTip(Lang.GetString(tip));
        return false;
    }
}
