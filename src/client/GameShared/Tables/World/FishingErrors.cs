namespace entity;

/// <summary>The texts with which fishing refuses a request.</summary>
public static class FishingErrors
{
    public const int NoSuchWater = 22251;
}
