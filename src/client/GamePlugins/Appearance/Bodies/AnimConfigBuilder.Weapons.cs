/*
 * Fills the weapon slots of an AnimConfig while a character or a pet is being built. A role goes
 * through SetWeapons, which puts in weapons given as resource strings and turns to the worn
 * equipment only when there are none; a pet calls SetSlotWeapon_Weapon directly. Pieces are looked
 * up in AnimBuilder.res_pool, and PutInHands picks their slots from the part's hand type. A slot
 * that nothing writes keeps what the base config gave it.
 */
using entity;

namespace vorl_anim;

public static partial class AnimConfigBuilder
{
    private const uint Weapon1Bit = 1;
    private const uint Weapon2Bit = 2;

    /// <summary>A weapon given by resource: one piece for the slot, or several, separated by "|", that find their own hands.</summary>
    public static void SetSlotWeapon_NoWeapon(AnimConfig ret, PartSlot slot, string res_id, bool is_hand)
    {
        if (string.IsNullOrEmpty(res_id))
            return;
        // A single piece goes to the given slot without a part lookup, so is_hand matters only
        // when there are several.
        if (res_id.IndexOf('|') <= 0)
        {
            SetSlotRes(ret, slot, res_id);
            return;
        }

        foreach (string piece in res_id.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            AnimUtils.SplitPartValue(piece, out string id, out string colors);
            var part = AnimBuilder.res_pool.GetPartConfig(id) ?? throw Missing(nameof(ArtPartConfig), id);
            if (!PutInHands(ret, part, id, colors, is_hand))
                Log.LogError("SetSlotWeapon, cant get ToolHandType! res_id:{0}", id);
        }
    }

    /// <summary>A worn weapon. A piece without colours of its own takes those of the piece before it.</summary>
    public static void SetSlotWeapon_Weapon(AnimConfig ret, int equip_id, string colors, int elf_weapon_id, int elf_effect_id, bool is_hand)
    {
        if (equip_id == 0 || elf_weapon_id != 0)
            return;

        var row = DB.EquipBase[equip_id] ?? throw Missing(nameof(EquipBase), equip_id);
        string[] dyes = ((string.IsNullOrEmpty(colors) ? row.res_color : colors) ?? "").Split('|');
        // The index is taken before empty pieces are dropped, so a gap still uses up its colours:
        // res_id "a||b" with colours "x|y|z" gives b the z, and with "x|y" the y.
        foreach (var (index, id) in (row.res_id ?? "").Split('|').Index().Where(piece => piece.Item != ""))
        {
            if (AnimBuilder.res_pool.GetPartConfig(id) is not { } part)
            {
                Log.LogError("SetSlotWeapon_Weapon_Inner, cant get part info! res_id:{0}", id);
                return;
            }

            if (!PutInHands(ret, part, id, dyes[Math.Min(index, dyes.Length - 1)], is_hand))
                Log.LogError("SetSlotWeapon, cant get ToolHandType! equip_id:{0}, res_id:{1}", equip_id, id);
        }
    }

    /// <summary>State 1 asks for both weapons to be hidden.</summary>
    public static void SetSwitchWeapon(AnimConfig ret, int state)
    {
        if (state == 1)
            ret.hide_weapon_mask = Weapon1Bit | Weapon2Bit;
    }

    private static void SetWeapons(AnimConfig ret, RoleAppearData rdata)
    {
        SetSlotWeapon_NoWeapon(ret, PartSlot.Weapon1, rdata.tmp_res_weapon1, is_hand: true);
        SetSlotWeapon_NoWeapon(ret, PartSlot.Weapon2, rdata.tmp_res_weapon2, is_hand: true);
        // The mask goes by the strings, not by what was set: "null" fills no slot but still counts
        // as a temporary weapon, so the worn one is not put on.
        ret.tmp_weapon_mask = (string.IsNullOrEmpty(rdata.tmp_res_weapon1) ? 0 : Weapon1Bit)
            | (string.IsNullOrEmpty(rdata.tmp_res_weapon2) ? 0 : Weapon2Bit);

        var items = rdata.item_appear_data;
        if (ret.tmp_weapon_mask == 0 && !rdata.tmp_hide_weapon)
            SetSlotWeapon_Weapon(ret, items.weapon_equip_id, items.weapon_equip_color, 0, 0, is_hand: true);
        SetSlotWeapon_NoWeapon(ret, PartSlot.Weapon2b, rdata.tmp_res_weapon2b, is_hand: false);
    }

    /// <summary>False for a part that names no hand.</summary>
    private static bool PutInHands(AnimConfig ret, ArtPartConfig part, string res_id, string colors, bool is_hand)
    {
        // A part flagged for both hands is written to both slots.
        var hands = (ToolHandType)part.hand_type;
        if (hands.HasFlag(ToolHandType.Right))
            SetSlotRes(ret, is_hand ? PartSlot.Weapon1 : PartSlot.Weapon1b, res_id, colors);
        if (hands.HasFlag(ToolHandType.Left))
            SetSlotRes(ret, is_hand ? PartSlot.Weapon2 : PartSlot.Weapon2b, res_id, colors);
        return hands != ToolHandType.None;
    }
}
