namespace Vorl.Engine;

/// <summary>What a field expects to be typed. Templates store the numbers.</summary>
public enum KeyboardType
{
    Default = 0,
    Ascii = 1,
    NumbersAndPunctuation = 2,
    Url = 3,
    NumberPad = 4,
    PhonePad = 5,
    NameAndPhonePad = 6,
    EmailAddress = 7,
    Console = 8,
    Social = 9,
    Search = 10,
    DecimalPad = 11,
}

/// <summary>Whether the typing goes on, or how it ended.</summary>
public enum KeyboardStatus
{
    Visible,
    Done,
    Cancelled,
    LostFocus,
}
