namespace entity;

/// <summary>Server errors that the client reacts to.</summary>
public static class ErrorCodeDefs
{
    public const int SILVER_NOT_ENOUGH = 27;
    public const int GOLD_NOT_ENOUGH = 28;
    public const int DEAL_GOLD_NOT_ENOUGH = 35;
}
