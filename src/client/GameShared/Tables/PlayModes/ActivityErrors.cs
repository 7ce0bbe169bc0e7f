namespace entity;

/// <summary>The texts with which the activities refuse a request, and the names of their tabs.</summary>
public static class ActivityErrors
{
    public const int EventsTab = 22501;
    public const int PlaysTab = 22502;
    public const int PetsTab = 22503;
    public const int JourneyTab = 22504;
    public const int NotFinished = 22505;
    public const int Collected = 22506;
}
