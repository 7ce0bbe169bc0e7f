namespace Vorl.Sandbox;

/// <summary>A character's figure in a scene. Every scene entry makes a new one.</summary>
public sealed class PlayerObject(Player player) : FighterObject(AoiObjectType.AOI_OBJECT_TYPE_ID_PLAYER, 0)
{
    public Player Player => player;

    public override Player Controller => player;

    public override ObjFightData Attributes => Role;

    public override float Speed => Role.speed;

    protected override float MountSpeed =>
        Role.horse_appear_data is { horse_id: > 0 } mount && Instance.Scene.is_hide_horse == 0
            ? Speed * DB.HorseBase[mount.horse_id].speed_bonus / 100
            : 0;

    private Character Role => player.Role;

    /// <summary>1 while a play mode lets other players fight this one; the figure is new, and 0, at every scene entry.</summary>
    public int PvpModel { get; set; }

    /// <summary>To be called when something of the character that others see has changed: clothes, mount, name, level.</summary>
    public void RefreshLook() => Update(fields =>
    {
        (fields.nick, fields.level, fields.career, fields.kz_attrib_type) = (Role.nick, Role.level, Role.career, Role.kz_attrib_type);
        (fields.gender, fields.age, fields.shape) = (Role.gender, Role.age, Role.shape);
        (fields.hp, fields.max_hp, fields.speed, fields.horse_add_speed) = (Hp, MaxHp, Speed + MountSpeed, MountSpeed);
        (fields.item_appear_data, fields.horse_appear_data) = (Role.item_appear_data, Role.horse_appear_data ?? new HorseAppearData());
    });

    public override void WriteAppearance(BinaryWriter writer)
    {
        base.WriteAppearance(writer);
        WriteLook(writer, Role, PvpModel);
    }

    /// <summary>The character's own part of the appearance, which the sandbox's own characters share.</summary>
    /// <remarks>In no disguise as an NPC or monster, at its natural size, and in no guild.</remarks>
    internal static void WriteLook(BinaryWriter writer, Character role, int pvpModel = 0) => new RoleLookRecord
    {
        gcid = role.gcid,
        level = role.level,
        gender = role.gender,
        career = role.career,
        social_picture = role.social_picture,
        nick = role.nick ?? "",
        shape = role.shape ?? "",
        items = role.item_appear_data,
        pvp_model = pvpModel,
        horse_id = role.horse_appear_data?.horse_id ?? 0,
        horse_color = role.horse_appear_data?.color ?? "",
        age = role.age,
        kz_attrib_type = role.kz_attrib_type,
    }.Write(writer);
}
