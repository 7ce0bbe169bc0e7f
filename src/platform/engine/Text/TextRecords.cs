namespace Vorl.Engine;

/// <summary>One laid-out line: the index of its first character, and its height and top in pixels.</summary>
public record struct TextLine(int FirstChar, int Height, float Top);

/// <summary>One laid-out character: the upper left corner of its cell and how far it moves the pen, in pixels.</summary>
public record struct TextChar(Vector2 Cursor, float Width);
