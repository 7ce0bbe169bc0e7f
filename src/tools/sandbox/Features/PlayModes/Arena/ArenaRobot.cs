namespace Vorl.Sandbox;

/// <summary>
/// The opponent of an arena fight, built from a ranked record. It wears the looks of one of the sandbox's own characters, and the
/// challenger's client runs its fighting, as it does a team robot's.
/// </summary>
public sealed class ArenaRobot(Ladder.RobotRecord record, Player challenger, Character looks, float strength)
    : FighterObject(AoiObjectType.AOI_OBJECT_TYPE_ID_ROBOT, 0)
{
    private readonly ObjFightData attributes = new()
    {
        nick = record.Nick,
        level = record.Level,
        max_hp = Math.Max(1, (int)(challenger.Role.max_hp * strength)),
        attack = (int)(challenger.Role.attack * strength),
        defence = (int)(challenger.Role.defence * strength),
        hit_rate = challenger.Role.hit_rate,
        dodge_rate = challenger.Role.dodge_rate,
    };

    public Ladder.RobotRecord Record => record;

    public override Player Controller => challenger;

    public override ObjFightData Attributes => attributes;

    public override float Speed => CharacterDefs.DEFAULT_RUN_SPEED;

    /// <summary>Read by clients as a player's figure, under the record's gcid and name; its camp makes it the challenger's enemy.</summary>
    public override void WriteAppearance(BinaryWriter writer)
    {
        base.WriteAppearance(writer);
        RobotFigure.WriteLook(writer, record.Gcid, record.Level, looks.gender, looks.career, record.Nick, looks, record.Element);
    }
}
