/// <summary>The parts of the HUD that show.</summary>
[Flags]
[Unbuilt]
public enum MainUIMode
{
    None = 0,
    MoveBar = 2048,
    MoveSkill = 2064,
    Juqing = 3741904,
    MainCity = 3948528,
}
