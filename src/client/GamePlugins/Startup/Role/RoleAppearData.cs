using System.Collections;
using entity;

/// <summary>How a player character looks, in the scene, in a panel's preview or in a portrait.</summary>
public class RoleAppearData : FighterAppearData
{
    /// <summary>The configuration that the body is built from; 0 for the gender's default.</summary>
    public int cfg_id;

    public RoleItemAppearData item_appear_data = new();
    public HorseAppearData horse_appear_data = new();
    public long gcid;
    public int level;
    public int gender;
    public int career;
    public int age;
    public string shape;
    public int guild_job;
    public string guild_title;
    public int social_picture;

    /// <summary>The monster or NPC that the player appears as; 0 for none.</summary>
    public int appear_monster_id;
    public int appear_npc_id;

    public float model_times;
    public int kz_attrib_type;
    public int wanfa_id;
    public int paladin_base_id;
    public int pvp_model;

    /// <summary>Weapons that are shown in place of the equipped one; null for none.</summary>
    public string tmp_res_weapon1;
    public string tmp_res_weapon2;
    public string tmp_res_weapon2b;

    public bool tmp_hide_body;
    public bool tmp_hide_weapon;
    public int switch_weapon_state;

    // A preview's values by member name, and the record that they give.
    private Hashtable _tmp_appear_ht;
    private RoleAppearData _tmp_appear;

    public static RoleAppearData TryFromHashtable(Hashtable ht) =>
        ht is { Count: > 0 } ? ConvertUtils.ChangeType4Hashtable<RoleAppearData>(ht) : null;

    public override void LoadData(BinaryReader reader)
    {
        base.LoadData(reader);
        var look = RoleLookRecord.Read(reader, item_appear_data);
        (gcid, level, gender, career, social_picture) = (look.gcid, look.level, look.gender, look.career, look.social_picture);
        (nick, appear_npc_id, appear_monster_id) = (look.nick, look.appear_npc_id, look.appear_monster_id);
        if (nick == "")
            nick = GetStandInNick();
        (model_times, guild_job) = (look.model_times, look.guild_job);
        if (guild_job > 0)
            guild_title = look.guild_title;
        (shape, pvp_model, horse_appear_data.horse_id) = (look.shape, look.pvp_model, look.horse_id);
        if (horse_appear_data.horse_id > 0)
            horse_appear_data.color = look.horse_color;
        (age, kz_attrib_type) = (look.age, look.kz_attrib_type);
    }

    /// <summary>The item appearance is shared with the character, so its later changes show here.</summary>
    public override void LoadEntity(Character ch)
    {
        base.LoadEntity(ch);
        item_appear_data = ch.item_appear_data ?? item_appear_data;
        gcid = ch.gcid;
        level = ch.level;
        gender = ch.gender;
        social_picture = ch.social_picture;
    }

    public void CopyFrom(RoleAppearData other)
    {
        aoi_type = other.aoi_type;
        gcid = other.gcid;
        gender = other.gender;
        level = other.level;
        max_hp = other.max_hp;
        nick = other.nick;
        social_picture = other.social_picture;
        item_appear_data = other.item_appear_data;
    }

    /// <summary>A copy without mount or preview, whose items can be changed without touching this record.</summary>
    public RoleAppearData CloneOnFoot()
    {
        var clone = (RoleAppearData)MemberwiseClone();
        clone.item_appear_data = (RoleItemAppearData)ConvertUtils.SetProperty(new RoleItemAppearData(), item_appear_data);
        clone.horse_appear_data = new HorseAppearData();
        clone.SetTmpAppear(null);
        return clone;
    }

    public override void SetTmpAppear(Hashtable ht)
    {
        _tmp_appear_ht = ht;
        UpdateTmpAppear();
    }

    public override void UpdateTmpAppear() => _tmp_appear = null;

    public override ObjAppearData GetVisibleAppearData()
    {
        if (_tmp_appear_ht == null)
            return this;

        if (_tmp_appear == null)
        {
            _tmp_appear = new RoleAppearData();
            _tmp_appear.CopyFrom(this);
            ConvertUtils.SetProperty(_tmp_appear, _tmp_appear_ht);
        }

        return _tmp_appear;
    }

    public override long GetOriId() => gcid;

    public override int GetLevel() => level;

    public override string ToString() => $"{base.ToString()}, gicd:{gcid}, gender:{gender}, res_id:{res_id}";

    private string GetStandInNick() => appear_npc_id < 1
        ? PluginLoaderModel.GetDefaultNick(gender == 0 ? CharacterDefs.CHARACTER_GENDER_MAN : gender)
        : DB.NpcBase[appear_npc_id]?.nick ?? "";
}
