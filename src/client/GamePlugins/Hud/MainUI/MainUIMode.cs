/// <summary>Which parts of the HUD show. A scene's behaviour chooses a combination, and a popup may lay another over it.</summary>
[Flags]
public enum MainUIMode
{
    None = 0,
    SkillIcons = 1 << 4,
    OpenFuncPreview = 1 << 5,
    Chat = 1 << 6,
    SmallMap = 1 << 7,
    MenuIcons = 1 << 8,
    SmallMapTitle = 1 << 9,
    Task = 1 << 10,
    MoveBar = 1 << 11,
    FighterInfo = 1 << 12,

    /// <summary>The strip that rotates the hints.</summary>
    Notice = 1 << 13,

    /// <summary>The dialogue box ("duibai").</summary>
    TaskDb = 1 << 14,
    Help = 1 << 15,
    Exit = 1 << 16,

    /// <summary>The column of feature entrances.</summary>
    EnterTip = 1 << 18,
    Auto = 1 << 19,
    Horse = 1 << 20,

    /// <summary>The weapon switch.</summary>
    Switch = 1 << 21,

    SkillBar = SkillIcons | Switch,
    Menu = MenuIcons | Auto,
    MoveSkill = SkillIcons | MoveBar,
    NoticeMode = NoticeMode2 | SkillBar,
    NoticeMode2 = Menu | SmallMap | MoveBar | FighterInfo | EnterTip | Horse,
    MainUI = SkillBar | Menu | Chat | Task | MoveBar | Notice | Horse,
    TaskMode = SkillBar | Menu | Chat | MoveBar | Notice | TaskDb | Horse,
    DBMode = MoveBar | TaskDb,
    MainCity = MainUI | OpenFuncPreview | SmallMap | SmallMapTitle | FighterInfo | EnterTip,
    Subline = SkillBar | Chat | SmallMap | MoveBar | FighterInfo | Auto | Horse,
    Team_Subline = Subline | Task,
    AnYingBoss = Subline,

    /// <summary>A story fight.</summary>
    Juqing = Subline | Exit,
    Tianti = SkillBar | Chat | SmallMap | MoveBar | FighterInfo | Exit,
}
