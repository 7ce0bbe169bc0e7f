/// <summary>The layers on which bodies play their actions. A higher one overrides the lower ones.</summary>
public static class ObjAnimLayer
{
    public const int Base = 1;
    public const int Little = 2;
    public const int Whole = 3;
    public const int Beat = 4;
    public const int Dead = 5;
}
