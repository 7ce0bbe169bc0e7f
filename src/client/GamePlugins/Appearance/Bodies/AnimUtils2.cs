using entity;

namespace vorl_anim;

/// <summary>The appearance helpers that need the game's tables and models.</summary>
public static class AnimUtils2
{
    public static string GetEquipResId(int equip_id, int gender) => AnimUtils.SplitGender(gender, DB.EquipBase[equip_id]?.res_id);

    /// <summary>The head slot that an equipment row dresses. The 2000s are worn, the 4000s are fashion.</summary>
    public static PartSlot GetPartSlot(EquipBase ebase) => ebase?.sort_id switch
    {
        EquipDefs.ARMOR_SORT_ID_TOU or EquipDefs.AVATAR_SORT_ID_TOU => PartSlot.Helmet,
        EquipDefs.ARMOR_SORT_ID_FAXING or EquipDefs.AVATAR_SORT_ID_FAXING => PartSlot.Hair,
        EquipDefs.ARMOR_SORT_ID_LIAN or EquipDefs.AVATAR_SORT_ID_LIAN => PartSlot.Face,
        EquipDefs.ARMOR_SORT_ID_ZUI => PartSlot.Mouth,
        EquipDefs.ARMOR_SORT_ID_YAN => PartSlot.Eye,
        _ => PartSlot.None,
    };

    /// <summary>The role's mount, unless it has none or the scene hides mounts.</summary>
    public static HorseAppearData GetValidHorseAppearData(RoleAppearData rdata)
    {
        bool is_hidden = PluginMM.scene?.model?.scene_base is { is_hide_horse: not 0 };
        return !is_hidden && rdata.horse_appear_data is { horse_id: not 0 } horse ? horse : null;
    }

    /// <summary>The variant of a spell action for casting on the move, where there is one.</summary>
    public static ActionTypeDetail GetActionSpellMove(ActionTypeDetail act_spell, ActionTypeDetail act_default)
    {
        string name = act_spell.name.Replace("_spell_", "_spell_move_");
        var act = name != act_spell.name ? ActionTypeDetail.TryParse(name, raise_error: false) : null;
        return act != null && act != ActionTypeDetail.None ? act : act_default;
    }
}
