using System.Globalization;

/// <summary>The text forms of colours in tables and dye records. Malformed digits raise a <see cref="FormatException"/>.</summary>
public static class ColorUtils
{
    /// <summary>Reads "rrggbb" or "rrggbbaa"; anything shorter is white.</summary>
    public static Color HexToColor(string hex)
    {
        if (hex is not { Length: >= 6 })
            return Color.White;

        return new Color32(Pair(0), Pair(2), Pair(4), hex.Length >= 8 ? Pair(6) : byte.MaxValue);

        byte Pair(int start) => byte.Parse(hex.AsSpan(start, 2), NumberStyles.AllowHexSpecifier);
    }

    /// <summary>Reads 0xRRGGBBAA.</summary>
    public static Color HexToColor(uint hex) => new Color32((byte)(hex >> 24), (byte)(hex >> 16), (byte)(hex >> 8), (byte)hex);

    /// <summary>Reads "#rrggbb[aa]" or "r,g,b" in decimal; white and false for any other shape.</summary>
    public static bool TryParseColor(string str, out Color color)
    {
        if (str.StartsWith('#'))
        {
            color = HexToColor(str[1..]);
            return true;
        }
        if (str.Split(',') is [var red, var green, var blue])
        {
            color = new Color32(Channel(red), Channel(green), Channel(blue));
            return true;
        }
        color = Color.White;
        return false;

        static byte Channel(string text) =>
            byte.TryParse(text, out byte value) ? value : throw new FormatException($"\"{text}\" is not a number from 0 to 255.");
    }

    /// <summary>"rrggbb", without alpha.</summary>
    public static string ColorToHex(Color c) =>
        string.Format("{0:x2}{1:x2}{2:x2}", (int)(c.R * 255f), (int)(c.G * 255f), (int)(c.B * 255f));
}
