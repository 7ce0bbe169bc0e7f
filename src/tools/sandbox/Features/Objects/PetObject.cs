/*
 * A pet's fight attributes are handed in by whoever creates it, not read from its row.
 */
namespace Vorl.Sandbox;

/// <summary>A pet. Its master's client moves it and chooses its skills.</summary>
public sealed class PetObject(PetBase row, ObjFightData attributes) : FighterObject(AoiObjectType.AOI_OBJECT_TYPE_ID_PET, row.id)
{
    public PetBase Row => row;

    public override ObjFightData Attributes => attributes;

    /// <summary>
    /// Each pet runs at the same default speed, whatever its row says.
    /// </summary>
    public override float Speed => CharacterDefs.DEFAULT_RUN_SPEED;

    public override void WriteAppearance(BinaryWriter writer)
    {
        base.WriteAppearance(writer);
        AppearKindParts.WritePet(writer, row.id, null, attributes.level, attributes.nick ?? "", row.quality);
    }
}
