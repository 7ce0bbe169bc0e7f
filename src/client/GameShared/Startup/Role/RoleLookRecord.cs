using System.Reflection;
using entity;

/// <summary>
/// A player's own part of the appearance record, after the part that every fighter has, with its layout: the server writes it and
/// the client reads it (into a <c>RoleAppearData</c>) through this one class. Pets share its list of worn items.
/// </summary>
public sealed class RoleLookRecord
{
    /// <summary>The model's size goes in thousandths.</summary>
    private const float ScaleUnits = 1000;

    private static readonly (FieldInfo Id, FieldInfo Color)[] s_item_fields = [.. EquipDefs.ITEM_APPEAR_KEYS.Select(
        key => (typeof(RoleItemAppearData).GetField(key + "_equip_id"), typeof(RoleItemAppearData).GetField(key + "_equip_color")))];

    public long gcid;
    public int level;
    public int gender;
    public int career;
    public int social_picture;

    /// <summary>Empty for one whom the reader names itself.</summary>
    public string nick = "";

    /// <summary>The NPC or monster that it is disguised as; 0 for none.</summary>
    public int appear_npc_id;

    public int appear_monster_id;
    public float model_times = 1;

    /// <summary>Its title goes only with a post above 0.</summary>
    public int guild_job;

    public string guild_title = "";

    /// <summary>Goes twice, and the second one counts.</summary>
    public string shape = "";

    /// <summary>Null for none worn.</summary>
    public RoleItemAppearData items;

    public int pvp_model;

    /// <summary>Its colour goes only with a mount.</summary>
    public int horse_id;

    public string horse_color = "";
    public int age;
    public int kz_attrib_type;

    /// <summary>Each slot's item and, for an item above 0, its colour, in the order of the slots.</summary>
    public static void ReadItems(BinaryReader reader, RoleItemAppearData items)
    {
        foreach ((FieldInfo id, FieldInfo color) in s_item_fields)
        {
            if (reader.ReadVarint() is > 0 and int equip_id)
            {
                id.SetValue(items, equip_id);
                color.SetValue(items, reader.ReadString());
            }
        }
    }

    /// <summary>Null items go as none; an id below 0 goes as 0.</summary>
    public static void WriteItems(BinaryWriter writer, RoleItemAppearData items)
    {
        foreach ((FieldInfo id, FieldInfo color) in s_item_fields)
        {
            int equip_id = items == null ? 0 : Math.Max((int)id.GetValue(items), 0);
            writer.WriteVarint(equip_id);
            if (equip_id > 0)
                writer.Write(color.GetValue(items) as string ?? "");
        }
    }

    /// <summary>The worn items are read into <paramref name="items"/>, which the record keeps.</summary>
    public static RoleLookRecord Read(BinaryReader reader, RoleItemAppearData items)
    {
        var look = new RoleLookRecord { gcid = reader.ReadPair(), level = reader.ReadVarint(), gender = reader.ReadVarint() };
        (look.career, look.social_picture, look.nick) = (reader.ReadVarint(), reader.ReadVarint(), reader.ReadString());
        (look.appear_npc_id, look.appear_monster_id) = (reader.ReadVarint(), reader.ReadVarint());
        look.model_times = reader.ReadVarint() / ScaleUnits;
        look.guild_job = reader.ReadVarint();
        if (look.guild_job > 0)
            look.guild_title = reader.ReadString();
        reader.ReadString();
        ReadItems(reader, look.items = items);
        (look.pvp_model, look.horse_id) = (reader.ReadVarint(), reader.ReadVarint());
        if (look.horse_id > 0)
            look.horse_color = reader.ReadString();
        (look.age, look.shape, look.kz_attrib_type) = (reader.ReadVarint(), reader.ReadString(), reader.ReadVarint());
        return look;
    }

    public void Write(BinaryWriter writer)
    {
        writer.WritePair(gcid);
        foreach (int field in (ReadOnlySpan<int>)[level, gender, career, social_picture])
            writer.WriteVarint(field);
        writer.Write(nick ?? "");
        writer.WriteVarint(appear_npc_id);
        writer.WriteVarint(appear_monster_id);
        writer.WriteThousandths(model_times);
        writer.WriteVarint(guild_job);
        if (guild_job > 0)
            writer.Write(guild_title ?? "");
        writer.Write(shape ?? "");
        WriteItems(writer, items);
        writer.WriteVarint(pvp_model);
        writer.WriteVarint(horse_id);
        if (horse_id > 0)
            writer.Write(horse_color ?? "");
        writer.WriteVarint(age);
        writer.Write(shape ?? "");
        writer.WriteVarint(kz_attrib_type);
    }
}
