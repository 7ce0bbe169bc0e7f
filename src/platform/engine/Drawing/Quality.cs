namespace Vorl.Engine;

/// <summary>How much detail the player has asked for. The engine only keeps the choice; what it changes is up to the game.</summary>
public static class Quality
{
    public const int Low = 0;
    public const int Medium = 1;
    public const int High = 2;

    static Quality() => Stage.Resetting += static () => Level = High;

    public static int Level { get; set; } = High;
}
