/*
 * A monster takes its level, fight attributes and speed from its table row, and its first position
 * and heading from its home spot.
 */
namespace Vorl.Sandbox;

public sealed class MonsterObject : FighterObject
{
    public MonsterObject(MonsterBase row, Spot home) : base(AoiObjectType.AOI_OBJECT_TYPE_ID_MONSTER, row.id)
    {
        (Row, Home) = (row, home);
        (Position, Heading, Hp) = (home.Position, home.Heading, row.max_hp);
    }

    public MonsterBase Row { get; }

    /// <summary>Where it came into the world.</summary>
    public Spot Home { get; }

    public override ObjFightData Attributes => Row;

    public override float Speed => Row.speed;

    public override void WriteAppearance(BinaryWriter writer)
    {
        // The shared fighter part goes first, and the monster's own part follows.
        base.WriteAppearance(writer);
        AppearKindParts.WriteMonster(writer, Row.id, Row.level);
    }
}
