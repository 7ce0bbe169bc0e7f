namespace Vorl.Sandbox;

/// <summary>One of the sandbox's own characters standing in a scene. Clients see it as any other player.</summary>
public sealed class TownsfolkFigure(Player character) : FighterObject(AoiObjectType.AOI_OBJECT_TYPE_ID_PLAYER, 0)
{
    public Player Character => character;

    public override ObjFightData Attributes => character.Role;

    public override float Speed => CharacterDefs.DEFAULT_RUN_SPEED / 2;

    public override void WriteAppearance(BinaryWriter writer)
    {
        base.WriteAppearance(writer);
        PlayerObject.WriteLook(writer, character.Role);
    }
}
