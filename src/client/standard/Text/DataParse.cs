/// <summary>Vectors, colours, rotations and booleans as short comma-separated texts.</summary>
public static class DataParse
{
    public static string ToString(Vector2 value) => Join(value.X, value.Y);

    public static string ToString(Vector3 value) => Join(value.X, value.Y, value.Z);

    public static string ToString(Vector4 value) => Join(value.X, value.Y, value.Z, value.W);

    public static string ToString(Color value) => Join(value.R, value.G, value.B, value.A);

    public static string ToString(Quaternion value) => Join(value.X, value.Y, value.Z, value.W);

    public static string ToString(bool value) => value ? "1" : "0";

    /// <summary>
    /// Numbers past the second are ignored, and fewer than two throw a FormatException.
    /// </summary>
    public static Vector2 GetVector2(string text) => new(Numbers(text, 2));

    /// <summary>
    /// Only null or empty text yields def; a short or malformed text still throws.
    /// </summary>
    public static Vector3 GetVector3(string text, Vector3 def = default) => string.IsNullOrEmpty(text) ? def : new(Numbers(text, 3));

    public static Vector4 GetVector4(string text) => new(Numbers(text, 4));

    public static Color GetColor(string text)
    {
        Vector4 parts = GetVector4(text);
        return new Color(parts.X, parts.Y, parts.Z, parts.W);
    }

    /// <summary>
    /// Missing text means no rotation rather than an error; any other text needs four numbers.
    /// </summary>
    public static Quaternion GetQuaternion(string text) =>
        string.IsNullOrEmpty(text) ? Quaternion.Identity : GetVector4(text).AsQuaternion();

    /// <summary>
    /// Only the exact text "1" is true, so "true", " 1" and null all give false.
    /// </summary>
    public static bool GetBool(string text) => text == "1";

    private static string Join(params float[] parts) => StringUtils.FormatArray(parts);

    private static float[] Numbers(string text, int count)
    {
        // Empty pieces are kept and count as parts: "1,,3" passes the length check for three, then
        // fails in ParseFloat on the empty piece.
        string[] parts = text.Split(',');
        if (parts.Length < count)
            throw new FormatException($"'{text}' holds fewer than {count} numbers.");
        // Cutting before converting leaves surplus pieces unparsed, so "1,2,x" still reads as two
        // numbers.
        return Array.ConvertAll(parts[..count], part => PlainConvert.ParseFloat(part));
    }
}
