using entity;

// The step that the level-up button takes: a breakthrough when one is due, else a level. The server decides; this spares a
// request that it would refuse, and shows where the missing item is had.
public partial class PetControl
{
    public bool UpgradeLevel(CharacterPet pet)
    {
        bool need_tupo = PetUtils.NeedTupo(pet.level, pet.tupo_cnt);
        (string tip, int item) = need_tupo ? CheckTupoCost(pet) : CheckLevelCost(pet);
        if (tip != null)
        {
            BaseMM.notice.ShowTip(Lang.GetString(tip));
            PluginMM.equipment.ShowEquipTips(EquipDefs.FROM_OTHER, item);
            return false;
        }

        int skill = FindUpgradeSkill(pet);
        if (skill >= 1)
        {
            PetUpPrePanel panel = mygui.UIManager.ShowPanel<PetUpPrePanel>();
            (panel.pet, panel.skill_id) = (pet, skill);
        }
        else if (need_tupo)
        {
            model.SendPetTupo(pet, 0);
        }
        else
        {
            model.SendUpgradeLevel(pet.id, 0);
        }
        return true;
    }

    // The breakthrough's pet experience is left to the server.
    private static (string Tip, int Item) CheckTupoCost(CharacterPet pet)
    {
        PetTupoBase row = DB.PetTupoBase[pet.tupo_cnt + 1];
        if (PluginMM.role.model.role.silver < row.need_silver)
            return ("equipment_jbbz", EquipDefs.VIRTUAL_EQUIP_ID_SILVER);
        foreach (System.Collections.DictionaryEntry need in row.need_equips_val ?? [])
        {
            int item = Convert.ToInt32(need.Key);
            if (PluginMM.equip.model.GetEquipNumByTableId(item) < Convert.ToInt32(need.Value))
                return ("equipment_djbz", item);
        }
        return (null, 0);
    }

    private static (string Tip, int Item) CheckLevelCost(CharacterPet pet)
    {
        PetLevelBase row = DB.PetLevelBase[pet.level + 1];
        if (PluginMM.role.model.role.silver < row.need_silver)
            return ("equipment_jbbz", EquipDefs.VIRTUAL_EQUIP_ID_SILVER);
        if (PluginMM.equip.model.GetEquipNumByTableId(EquipDefs.VIRTUAL_EQUIP_ID_PET_EXP) < row.need_exp)
            return ("equipment_djbz", EquipDefs.VIRTUAL_EQUIP_ID_PET_EXP);
        return (null, 0);
    }

    /// <summary>The skill that the next level teaches or raises, 0 for none.</summary>
    public static int FindUpgradeSkill(CharacterPet pet)
    {
        foreach (int skill_id in DB.PetBase[pet.pet_id].skill_ids ?? [])
        {
            for (int level = 1; level <= PetDefs.MAX_SKILL_LV; level++)
            {
                if (DBUtils.GetSkillDetail(skill_id, level)?.pet_level == pet.level + 1)
                    return skill_id;
            }
        }
        return 0;
    }
}
