namespace fast_ui;

/// <summary>The kinds of thing that a component can report about its node.</summary>
public enum UIEvent
{
    None = 0,
    PreChange = 1,
    Changed = 2,
    Click = 3,
    Down = 4,
    Up = 5,
    Repeat = 6,
    Hold = 7,
    ViewAdded = 8,
    ScrollStart = 9,
    ScrollStop = 10,
    ScrollChange = 11,
    RequestData = 12,
    Drag = 13,
    Drop = 14,
    BecameVisible = 15,
    RedFlag = 16,
}
