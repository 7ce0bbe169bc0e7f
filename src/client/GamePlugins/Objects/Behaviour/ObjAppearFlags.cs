/// <summary>The parties that must all agree before an object's body, or its name plate, is shown.</summary>
[Flags]
public enum ObjAppearFlags
{
    None = 0,
    Settings = 1,
    Distance = 2,
    Logic = 4,
    UI = 8,
    Boss = 16,
    All = Settings | Distance | Logic | UI | Boss,
}
