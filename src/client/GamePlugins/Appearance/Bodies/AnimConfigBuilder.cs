/*
 * Turns appearance records into a finished AnimConfig, which holds resources, colours and effects
 * by slot. Roles, pets and mounts start from a copy of a table config, which CopyBase takes from
 * AnimBuilder.res_pool, and lay over it only what the record gives; the dressing-room head starts
 * empty. Slots derived from another slot's colours are set after that slot, and PostBuild comes
 * last in each overload. A missing row or base config ends the build with a KeyNotFoundException.
 */
using entity;
using room;

namespace vorl_anim;

/// <summary>Puts the configs of characters, pets and mounts together from their records and the tables.</summary>
public static partial class AnimConfigBuilder
{
    /// <summary>
    /// Base configs for a role whose cfg_id is 0; a gender other than AnimDefs.MaleGender gets the
    /// female one.
    /// </summary>
    private const int MaleConfig = 10000;
    private const int FemaleConfig = 20000;

    public static AnimConfig BuildConfig(RoleAppearData rdata)
    {
        var ret = CopyBase(rdata.cfg_id != 0 ? rdata.cfg_id : rdata.gender == AnimDefs.MaleGender ? MaleConfig : FemaleConfig);
        var items = rdata.item_appear_data;
        // Skipping this step leaves the Body of the base config in place.
        if (!rdata.tmp_hide_body)
            SetSlotEquip(ret, PartSlot.Body, rdata.gender, items.avatar_equip_id, items.avatar_equip_color);
        SetSlotEquip(ret, PartSlot.Shoes, rdata.gender, items.shoes_equip_id, items.shoes_equip_color);
        SetSlotEquip(ret, PartSlot.Glove, rdata.gender, items.glove_equip_id, items.glove_equip_color);
        SetSlotEquip(ret, PartSlot.Helmet, rdata.gender, items.helmet_equip_id, items.helmet_equip_color);
        SetSlotEquip(ret, PartSlot.Hair, rdata.gender, items.hair_equip_id, items.hair_equip_color);
        SetSlotEquip(ret, PartSlot.Face, rdata.gender, items.face_equip_id, items.face_equip_color);
        SetSlotEquip(ret, PartSlot.Mouth, rdata.gender, items.mouth_equip_id, items.mouth_equip_color);
        SetSlotEquip(ret, PartSlot.Eye, rdata.gender, items.eye_equip_id, items.eye_equip_color);
        SetWeapons(ret, rdata);

        // These read the colours of Eye and Face, so both slots must be filled by now. Where there
        // are no colours, the base config's value stays.
        CopyColor2Value(ret, PartSlot.EyeColor, PartSlot.Eye);
        CopyColor2Value(ret, PartSlot.SkinColor, PartSlot.Face);
        ret[PartSlot.Age] = rdata.age.ToString();
        ret[PartSlot.Shape] = rdata.shape;
        ret.PostBuild();
        return ret;
    }

    public static AnimConfig BuildConfig(PetAppearData pdata)
    {
        var row = DB.PetBase[pdata.base_id] ?? throw Missing(nameof(PetBase), pdata.base_id);
        var ret = CopyBase(pdata.res_id != 0 ? pdata.res_id : row.res_id);
        if (pdata.item_appear_data is { } items)
        {
            if (items.avatar_equip_id != 0)
                SetIfGiven(ref ret[PartSlot.Body], DB.EquipBase[items.avatar_equip_id]?.res_id);
            // The colours apply even when avatar_equip_id is 0; they then dye the base config's
            // own body.
            SetIfGiven(ref ret.ColorsOf(PartSlot.Body), items.avatar_equip_color);
            SetIfGiven(ref ret[PartSlot.EyeColor], items.eye_equip_color);
            SetSlotWeapon_Weapon(ret, items.weapon_equip_id, items.weapon_equip_color, 0, 0, is_hand: true);
            SetSlotEquip(ret, PartSlot.Helmet, gender: 0, items.helmet_equip_id, items.helmet_equip_color);
        }

        ret.PostBuild();
        return ret;
    }

    public static AnimConfig BuildConfig(HorseAppearData hdata)
    {
        var row = DB.HorseBase[hdata.horse_id] ?? throw Missing(nameof(HorseBase), hdata.horse_id);
        var ret = CopyBase(row.horse_model);
        SetIfGiven(ref ret.ColorsOf(PartSlot.Body), hdata.color);
        if (row.effect_id != 0)
            ret.body_effect = "eft_" + row.effect_id;
        ret.PostBuild();
        return ret;
    }

    /// <summary>A head without a body, for the dressing room's pictures.</summary>
    public static AnimConfig BuildConfig(BuildParam param)
    {
        var ret = new AnimConfig();
        ret[PartSlot.Framework] = param.gender == AnimDefs.MaleGender ? AnimDefs.MaleFramework : AnimDefs.FemaleFramework;
        if (param.TmpHair() is { } hair)
            SetSlotRes(ret, PartSlot.Hair, hair.res_id, param.hair_color);
        // The skin colour is written straight to its slot and Face gets no colours, so only the
        // eye colour needs copying below.
        if (param.TmpFace() is { } face)
            (ret[PartSlot.Face], ret[PartSlot.SkinColor]) = (face.res_id, param.skin_color);
        if (param.helmet is { } helmet)
            SetSlotRes(ret, PartSlot.Helmet, helmet.res_id, param.helmet_color);
        if (param.TmpEye() is { } eye)
            SetSlotRes(ret, PartSlot.Eye, eye.res_id, param.eye_color);
        if (param.TmpMouth() is { } mouth)
            ret[PartSlot.Mouth] = mouth.res_id;

        CopyColor2Value(ret, PartSlot.EyeColor, PartSlot.Eye);
        ret.PostBuild();
        return ret;
    }

    public static void SetSlotEquip(AnimConfig ret, PartSlot slot, int gender, int equip_id, string colors)
    {
        string res_id = equip_id != 0 ? AnimUtils2.GetEquipResId(equip_id, gender) : null;
        // An id of 0, or an item with no resource for this gender, leaves the slot as it was.
        // Colours that come out empty are passed on as null.
        if (!string.IsNullOrEmpty(res_id))
            SetSlotRes(ret, slot, res_id, AnimUtils.SplitGender(gender, colors) is { Length: > 0 } own ? own : null);
    }

    /// <summary>
    /// Replaces all three entries of the slot, so colours and effect from the base config do not
    /// carry over to the new resource. The res_id is taken verbatim here; a call that leaves out
    /// colors selects the overload that parses its string.
    /// </summary>
    public static void SetSlotRes(AnimConfig ret, PartSlot slot, string res_id, string colors, string eft_id = null, int equip_id = 0)
    {
        ret[slot] = res_id;
        ret.ColorsOf(slot) = colors;
        ret.slot_effect[(int)slot] = eft_id;
    }

    /// <summary>Takes "res_id" or "res_id+colours"; "null" sets nothing.</summary>
    public static void SetSlotRes(AnimConfig ret, PartSlot slot, string str)
    {
        if (str == "null")
            return;

        AnimUtils.SplitPartValue(str, out string res_id, out string colors);
        SetSlotRes(ret, slot, res_id, colors);
    }

    public static void CopyColor2Value(AnimConfig ret, PartSlot dst, PartSlot src) => SetIfGiven(ref ret[dst], ret.ColorsOf(src));

    public static void SetSlotOpen(AnimConfig ret, PartSlot slot, bool open) => ret[slot] = open ? "true" : null;

    /// <summary>Wings are not shown.</summary>
    public static void SetSlotAcc(AnimConfig ret, int gender, int wing_id, string colors)
    {
    }

    /// <summary>
    /// The pool hands out one cached config per id, so it is copied before a build writes to it. Id
    /// 0 and a config that failed to parse come back as null and throw here.
    /// </summary>
    private static AnimConfig CopyBase(int cfg_id)
    {
        var ret = new AnimConfig();
        ret.CopyFrom(AnimBuilder.res_pool.GetAnimConfig(cfg_id) ?? throw Missing(nameof(ArtAnimConfig), cfg_id));
        return ret;
    }

    private static void SetIfGiven(ref string entry, string text)
    {
        if (!string.IsNullOrEmpty(text))
            entry = text;
    }

    private static KeyNotFoundException Missing(string kind, object id) => new($"BuildConfig, no {kind}! id:{id}");
}
