namespace Vorl.Sandbox;

/// <summary>Why a move between scenes or a relive is refused.</summary>
public static class SceneErrors
{
    public const int NoSuchScene = 8001;
    public const int LevelTooLow = 8002;
    public const int NotDead = 8003;
    public const int CannotPay = 8004;
    public const int ChapterLocked = 8005;
}
