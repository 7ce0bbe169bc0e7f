/*
 * Numbers the kinds of scene object. ObjRecord branches on them to decide whether item_type,
 * controlor_aoi_id and base_id are on the wire, so both ends must share the values.
 */
namespace entity;

/// <summary>The kinds of scene object ("aoi": area of interest).</summary>
public static class AoiObjectType
{
    public const int AOI_OBJECT_TYPE_ID_ALL = 0;
    public const int AOI_OBJECT_TYPE_ID_PLAYER = 1;
    public const int AOI_OBJECT_TYPE_ID_PET = 2;
    public const int AOI_OBJECT_TYPE_ID_ROBOT = 3;
    public const int AOI_OBJECT_TYPE_ID_PLANT = 4;
    public const int AOI_OBJECT_TYPE_ID_MONSTER = 5;
    public const int AOI_OBJECT_TYPE_ID_NPC = 6;
    public const int AOI_OBJECT_TYPE_ID_TRANSMIT = 7;
    public const int AOI_OBJECT_TYPE_ID_ITEM = 8;
}
