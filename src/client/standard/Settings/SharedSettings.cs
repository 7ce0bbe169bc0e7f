using System.Globalization;

/// <summary>
/// Values that the client must share with whatever writes its files or speaks to it. A setting "some_name" comes from the environment
/// variable VORL_SOME_NAME, else from the ini file that VORL_SETTINGS names (by default "vorl.settings" beside the program), else
/// from its default here. Numbers are decimal, or hexadecimal after "0x".
/// </summary>
public static partial class SharedSettings
{
    private const string EnvironmentPrefix = "VORL_";
    private const string DefaultFileName = "vorl.settings";
    private const string HexDigits = "0123456789abcdef";

    private static Dictionary<string, string> s_file;

    /// <summary>Added to the data's length to give the first key byte of the file scrambler.</summary>
    public static byte ScrambleOffset => checked((byte)ReadNumber("scramble_offset", 0x5B));

    /// <summary>What the file scrambler's key grows by with each byte.</summary>
    public static byte ScrambleStep => checked((byte)ReadNumber("scramble_step", 0x2F));

    /// <summary>Ties the two halves of a file-list version to the file's size.</summary>
    public static uint VersionKey => ReadNumber("version_key", 0x6C1D93A7);

    /// <summary>For each digit of a version's time and check value, where it stands in the version text.</summary>
    public static int[] VersionOrder
    {
        get
        {
            string order = Read("version_order", "b4e07d29c6f1835a").ToLowerInvariant();
            if (!order.Order().SequenceEqual(HexDigits))
                throw new FormatException("The setting version_order must hold each hexadecimal digit once.");
            return [.. order.Select(digit => HexDigits.IndexOf(digit))];
        }
    }

    public static string Read(string name, string default_value) =>
        FromEnvironment(name) ?? (s_file ??= LoadFile()).GetValueOrDefault(name, default_value);

    public static uint ReadNumber(string name, uint default_value)
    {
        string text = Read(name, null);
        if (text == null)
            return default_value;

        bool hex = text.StartsWithEx("0x");
        return uint.TryParse(hex ? text[2..] : text, hex ? NumberStyles.HexNumber : NumberStyles.None, null, out uint value)
            ? value
            : throw new FormatException($"The setting {name} is not a number.");
    }

    /// <summary>Makes the next read look at the settings file again.</summary>
    internal static void Reload() => s_file = null;

    private static string FromEnvironment(string name) => Environment.GetEnvironmentVariable(EnvironmentPrefix + name.ToUpperInvariant());

    // A file that was asked for by name must exist: falling back to the defaults would give data that nobody can read.
    private static Dictionary<string, string> LoadFile()
    {
        string named = FromEnvironment("settings");
        string path = named ?? Path.Combine(AppContext.BaseDirectory, DefaultFileName);
        string text = named != null || File.Exists(path) ? File.ReadAllText(path) : "";
        return TextParser.ParseIni(text).ToDictionary(entry => entry.Key.Trim(), entry => entry.Value.Trim());
    }
}
