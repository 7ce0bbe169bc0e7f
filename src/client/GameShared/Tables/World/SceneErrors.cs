namespace entity;

/// <summary>Why a move between scenes or a relive is refused, and the tip of a dungeon passed.</summary>
public static class SceneErrors
{
    public const int NoSuchScene = 8001;
    public const int LevelTooLow = 8002;
    public const int NotDead = 8003;
    public const int CannotPay = 8004;
    public const int ChapterLocked = 8005;
    public const int Passed = 8006;
}
