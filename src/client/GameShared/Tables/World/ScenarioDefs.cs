namespace entity;

/// <summary>How a trigger script places the monsters it calls.</summary>
public static class ScenarioDefs
{
    public const int CALL_M_PHASE_TYPE_NORMAL = 0;
    public const int CALL_M_PHASE_TYPE_CIRCLE = 1;
    public const int CALL_M_PHASE_TYPE_SIT_RAND = 2;
}
