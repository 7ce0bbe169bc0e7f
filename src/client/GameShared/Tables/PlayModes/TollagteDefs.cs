namespace entity;

/// <summary>Results of a tollgate.</summary>
public static class TollagteDefs
{
    public const int RESULT_NO_FINISH = 0;
    public const int RESULT_FAIL = 1;
    public const int RESULT_WIN = 2;
}
