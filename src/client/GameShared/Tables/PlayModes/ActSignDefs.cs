namespace entity;

/// <summary>States of a day on the sign-in calendar.</summary>
public static class ActSignDefs
{
    public const int SIGN_STATE_CANT_FETCH = 0;
    public const int SIGN_STATE_CAN_FETCH = 1;
    public const int SIGN_STATE_HAD_FETCH = 2;
    public const int SIGN_STATE_REPLENISH = 3;
    public const int SIGN_DAYS = 28;

    public const int STAY_DAYS = 14;
}
