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
        writer.Pair(Role.gcid);
        writer.Varints(Role.level, Role.gender, Role.career, Role.social_picture);
        writer.Write(Role.nick ?? "");

        // In no disguise as an NPC or monster, at its natural size, and in no guild.
        writer.Varints(0, 0);
        writer.Thousandths(1);
        writer.Varints(0);

        writer.Write(Role.shape ?? "");
        writer.Items(Role.item_appear_data);

        // It does not fight other players.
        writer.Varints(0, Role.horse_appear_data?.horse_id ?? 0);
        if (Role.horse_appear_data is { horse_id: > 0 } mount)
            writer.Write(mount.color ?? "");
        writer.Varints(Role.age);
        writer.Write(Role.shape ?? "");
        writer.Varints(Role.kz_attrib_type);
    }
}
