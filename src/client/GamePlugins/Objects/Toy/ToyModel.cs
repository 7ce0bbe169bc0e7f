using entity;
using static entity.AoiObjectType;

/// <summary>Tells what can be done with an object that the player walks up to.</summary>
public class ToyModel : Model
{
    public InteractiveType GetInteractiveType(ObjBehaviour obj) => (obj != null ? obj.Data : null) switch
    {
        { IsServerTransfer: true } or { aoi_type: AOI_OBJECT_TYPE_ID_TRANSMIT } => InteractiveType.Trasmit,
        { aoi_type: AOI_OBJECT_TYPE_ID_NPC } npc when npc.xbase is NpcBase { no_show_interbtn: 0 } => InteractiveType.Npc,
        { aoi_type: AOI_OBJECT_TYPE_ID_PLANT } => InteractiveType.Collect,
        _ => InteractiveType.None,
    };
}
