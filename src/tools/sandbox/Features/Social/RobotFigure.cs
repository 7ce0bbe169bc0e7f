namespace Vorl.Sandbox;

/// <summary>A robot member of a team in a team dungeon. The captain's client runs its fighting, as it does a pet's.</summary>
public sealed class RobotFigure(TeamFeature.MemberRecord member, Player captain, Character looks)
    : FighterObject(AoiObjectType.AOI_OBJECT_TYPE_ID_ROBOT, 0)
{
    private readonly ObjFightData attributes = new()
    {
        nick = member.Nick,
        level = member.Level,
        max_hp = (int)member.MaxHp,
        attack = captain.Role.attack,
        defence = captain.Role.defence,
        hit_rate = captain.Role.hit_rate,
        dodge_rate = captain.Role.dodge_rate,
    };

    public override Player Controller => captain;

    public override ObjFightData Attributes => attributes;

    public override float Speed => CharacterDefs.DEFAULT_RUN_SPEED;

    /// <summary>Read by clients as a player's figure, under the member's own gcid and name.</summary>
    public override void WriteAppearance(BinaryWriter writer)
    {
        base.WriteAppearance(writer);
        WriteLook(writer, member.Gcid, member.Level, member.Gender, member.Career, member.Nick, looks, element: 0);
    }

    /// <summary>What a robot of a career fights with: the skills that its career wears of itself, at level 1.</summary>
    internal static CharacterSkill[] SkillsOf(int career) =>
        [.. DB.SkillBase.Values.Where(row => row.career == career && row.is_auto_dress > 0).Select(row => SkillRules.CreateSkill(row.id, 1))];

    /// <summary>A robot's part of the appearance: a player's, under its own gcid and name, in borrowed looks.</summary>
    /// <remarks>In no disguise, at its natural size, in no guild; it fights no players and rides nothing.</remarks>
    internal static void WriteLook(BinaryWriter writer, long gcid, int level, int gender, int career, string nick, Character looks, int element)
    {
        var look = new RoleLookRecord
        {
            gcid = gcid,
            level = level,
            gender = gender,
            career = career,
            social_picture = looks.social_picture,
            nick = nick,
            shape = looks.shape ?? "",
            items = looks.item_appear_data,
            age = looks.age,
            kz_attrib_type = element,
        };
        look.Write(writer);
    }
}
