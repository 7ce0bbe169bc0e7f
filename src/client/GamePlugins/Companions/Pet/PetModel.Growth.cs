using entity;

// Whether a pet can level up, break through ("tupo") or advance in quality ("jinjie"). The server decides; these only spare a
// request that would be refused and light the red dots.
public partial class PetModel
{
    public bool CanUpgrade(int id, bool check_fight)
    {
        if (!IsHeld(id, check_fight, out SimpleChPet sp) || PetUtils.IsNormal(sp.quality))
            return false;
        if (PetUtils.IsMaxLevel(sp.level, sp.quality) || PetUtils.NeedTupo(sp.level, sp.tupo_cnt))
            return false;

        PetLevelBase next = DB.PetLevelBase.HasKey(sp.level + 1) ? DB.PetLevelBase[sp.level + 1] : null;
        return next != null && HasSilver(next.need_silver) && HasPetExp(next.need_exp);
    }

    public bool CanTupo(int id, bool check_fight)
    {
        if (!IsHeld(id, check_fight, out SimpleChPet sp) || PetUtils.NeedShengjie(sp) || !PetUtils.NeedTupo(sp))
            return false;

        PetTupoBase next = DB.PetTupoBase.HasKey(sp.tupo_cnt + 1) ? DB.PetTupoBase[sp.tupo_cnt + 1] : null;
        return next != null && HasSilver(next.need_silver) && HasPetExp(next.need_exp) && HasFirstItem(next);
    }

    public bool CanJinjie(int id, bool check_fight)
    {
        if (!IsHeld(id, check_fight, out SimpleChPet sp) || PetUtils.IsMaxQuality(sp.pet_id, sp.quality))
            return false;

        // A kind without a quality cap still ends at the last quality row.
        if (!DB.PetQualityBase.HasKey(sp.quality + 1))
            return false;

        PetQualityBase next = DB.PetQualityBase[sp.quality + 1];
        int materials = _pet_list_simple.Values.Count(other => other.id != sp.id && PetRules.IsMaterialFor(sp, other, next));
        return materials >= next.up_num;
    }

    /// <summary>Whether the pet can grow in any way; its red dot in the lists.</summary>
    public bool CanTisheng(int id) => CanJinjie(id, true) || CanUpgrade(id, true) || CanTupo(id, true);

    public bool CanTisheng() => _pet_list_simple?.Keys.Any(CanTisheng) == true;

    /// <summary>The first pet in list order that can level up, else the first pet; 0 without pets.</summary>
    public int FindFirstUpgrade()
    {
        if (_pet_list_simple is not { Count: > 0 })
            return 0;

        List<SimpleChPet> pets = [.. _pet_list_simple.Values];
        pets.Sort(SortPet);
        return (pets.FirstOrDefault(sp => CanUpgrade(sp.id, true)) ?? pets[0]).id;
    }

    private bool IsHeld(int id, bool check_fight, out SimpleChPet sp)
    {
        sp = GetSimplePet(id);
        return sp != null && (!check_fight || sp.is_fight != 0);
    }

    private static bool HasSilver(int need) => PluginMM.role.model.role.silver >= need;

    private static bool HasPetExp(int need) => PluginMM.equip.model.GetEquipNumByTableId(EquipDefs.VIRTUAL_EQUIP_ID_PET_EXP) >= need;

    private static bool HasFirstItem(PetTupoBase row)
    {
        if (row.need_equips_val is not { Count: > 0 } items)
            return true;
        System.Collections.DictionaryEntry first = items.Cast<System.Collections.DictionaryEntry>().First();
        return PluginMM.equip.model.GetEquipNumByTableId(Convert.ToInt32(first.Key)) >= Convert.ToInt32(first.Value);
    }
}
