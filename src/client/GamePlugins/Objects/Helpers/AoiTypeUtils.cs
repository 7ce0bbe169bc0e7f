/*
 * Folds object kinds into a 32-bit set and tests a kind with one shift and one AND, which answers
 * the fighter question without a chain of comparisons.
 */
using static entity.AoiObjectType;

/// <summary>Sets of object kinds, one bit for each.</summary>
public static class AoiTypeUtils
{
    public static readonly uint FighterMask =
        GetMask(AOI_OBJECT_TYPE_ID_PLAYER, AOI_OBJECT_TYPE_ID_PET, AOI_OBJECT_TYPE_ID_ROBOT, AOI_OBJECT_TYPE_ID_MONSTER);

    public static uint GetMask(params ReadOnlySpan<int> kinds)
    {
        uint mask = 0;
        // Kind 3 adds 8; C# takes the shift count modulo 32, so kind 35 would land on that same
        // bit.
        foreach (int kind in kinds)
            mask |= 1u << kind;
        return mask;
    }

    public static bool IsMask(int aoi_type, uint mask) => (mask & (1u << aoi_type)) != 0;

    public static bool IsFighter(int aoi_type) => IsMask(aoi_type, FighterMask);

    public static bool IsPlayerOrRobot(int aoi_type) => aoi_type is AOI_OBJECT_TYPE_ID_PLAYER or AOI_OBJECT_TYPE_ID_ROBOT;
}
