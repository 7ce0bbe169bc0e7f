/*
 * Numbers transfer points from 1 to 6, so an unset sort_id of 0 matches no kind.
 */
namespace entity;

/// <summary>Kinds of transfer point.</summary>
public static class TransferDotDefs
{
    public const int SORT_ID_NORMAL = 1;
    public const int SORT_ID_OUTDOOR = 2;
    public const int SORT_ID_TOLLGATE = 3;
    public const int SORT_ID_SUBLINE = 4;
    public const int SORT_ID_ANYING_BOSS = 5;
    public const int SORT_ID_MAP = 6;
}
