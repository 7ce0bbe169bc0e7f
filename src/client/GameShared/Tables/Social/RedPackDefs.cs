/*
 * Names packet states and limits. The packet states start at 1, so 0 is none of them, while a grab
 * status of 0 means it cannot be grabbed.
 */
namespace entity;

/// <summary>States and limits of red packets.</summary>
public static class RedPackDefs
{
    public const int RED_STATUS_UNFINISH = 1;
    public const int RED_STATUS_CAN_SENT = 2;
    public const int RED_STATUS_HAD_SENT = 3;

    public const int GRAB_STATUS_CANT_GRAB = 0;
    public const int GRAB_STATUS_CAN_GRAB = 1;

    public const int RED_PACK_MIN_NUM = 6;
    public const int RED_PACK_MAX_NUM = 15;
    public const float RED_PACK_TIMES_RATIO = 0.8f;
}
