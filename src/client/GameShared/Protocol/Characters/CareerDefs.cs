namespace entity;

/// <summary>The number of careers.</summary>
public static class CareerDefs
{
    public const int career_num = 4;
}
