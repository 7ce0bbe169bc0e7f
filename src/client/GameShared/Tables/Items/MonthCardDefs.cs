namespace entity;

/// <summary>The month card's term in days.</summary>
public static class MonthCardDefs
{
    public const int TERM_OF_VALIDITY = 30;
}
