namespace Vorl.Sandbox;

/// <summary>The texts with which the activities refuse a request.</summary>
public static class ActivityErrors
{
    public const int NotFinished = 22505;
    public const int Collected = 22506;
}
