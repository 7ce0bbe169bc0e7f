namespace mygui;

/// <summary>The layers of the screen. A deeper panel is drawn above; of two equal ones, the one shown later.</summary>
public enum PanelDepth
{
    Background = 0,
    HeadInfo = 800,
    FightText = 900,
    BossTalk = 1200,
    MainUI_SkillBar = 2490,
    MainUI_TouchBar = 2491,
    MainUIDefault = 2500,
    MainUI_Float = 2501,
    VersionLow = 2550,
    FlyIcon = 2600,
    NpcDialog = 2700,
    Scenario = 2800,
    Normal = 3000,
    DragDrop = 3500,
    Float = 4000,
    Alert = 5000,
    Effect = 5100,
    Guide = 5200,
    BehaviourLeave = 6000,
    Screenshot = 6600,
    Delay = 6700,
    BigLoading = 7000,
    Disconnect = 7100,
    VersionHigh = 7500,
    SysAlert = 8000,
    Vertical_Layer = 9000,
}
