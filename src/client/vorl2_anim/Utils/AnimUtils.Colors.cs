/*
 * Converts dye texts, with channels joined by "+", to colours and back. TranslateColor comes
 * first: it resolves palette indexes and flashing entries to plain hexadecimal, which the
 * DecodeColor overloads can read. The overloads that return an array share one static buffer, so a
 * later decode overwrites an earlier result. For flashing channels, ApplyFlashColors puts the
 * current colours over what is there.
 */
using System.Globalization;
using System.Text;

namespace vorl_anim;

public static partial class AnimUtils
{
    private const string DefaultDyes = "ff0000+00ff00+0000ff";
    private const char PaletteMark = '?';
    private const char FlashMark = '$';

    /// <summary>
    /// Needs at least DyeChannels + 1 entries, since channel i, counted from 0, is written to entry
    /// i + 1.
    /// </summary>
    private static readonly Vector4[] s_tmp_color_buff = new Vector4[AnimDefs.MAX_COLOR];

    private static readonly string[] s_rand_colors =
    [
        "152927", "1C213A", "1F4A0D", "272329", "371C3A", "4193F1", "41F19A", "41F1F1", "485297", "486697",
        "489770", "489797", "4A0D0D", "4A3C0D", "4E9748", "5D41F1", "654897", "7AF141", "7C4897", "869748",
        "878CF5", "87ECF5", "87F58C", "964897", "974848", "976448", "978848", "BC41F1", "C687F5", "CBF141",
        "E6B3B2", "EF41F1", "F14154", "F141A4", "F17141", "F1BA41", "F587D7", "F5E087", "FBF0C1", "FBF3FF",
    ];

    /// <summary>The buffer that the dye decoders fill: use it before the next decode. The channels start at entry 1.</summary>
    public static Vector4[] GetTempColorBuff() => s_tmp_color_buff;

    public static void FillDefaultColors(Vector4[] arr) => Array.Fill(arr, Vector4.One);

    /// <summary>One colour, "RRGGBB"; white for an empty or a bad text.</summary>
    public static Color32 DecodeColor(string str)
    {
        if (string.IsNullOrEmpty(str))
            return Color32.White;
        if (TryDecodeHex(str, out var color))
            return color;

        EngineLog.Error("颜色错误：" + str);
        return Color32.White;
    }

    /// <summary>Decodes up to three dye channels into the shared buffer. Returns how many, 0 after a bad one.</summary>
    public static int DecodeColor(string str, out Vector4[] colors)
    {
        // White goes in first, so entry 0 and the channels that the text lacks are white: "ff0000"
        // sets entry 1 to red, leaves 2 and 3 white and returns 1. An empty text decodes as
        // DefaultDyes.
        FillDefaultColors(colors = s_tmp_color_buff);
        string[] entries = (string.IsNullOrEmpty(str) ? DefaultDyes : str).Split('+');
        int count = Math.Min(entries.Length, AnimDefs.DyeChannels);
        for (int i = 0; i < count; i++)
        {
            if (!TryDecodeHex(entries[i], out var color))
            {
                EngineLog.Error(string.Format("DecodeColor, str:{0}, err:{1}", str, $"\"{entries[i]}\" is not hexadecimal"));
                // Channels decoded before the bad one stay in the buffer, so the caller has to go
                // by the returned 0.
                return 0;
            }
            colors[i + 1] = (Color)color;
        }
        return count;
    }

    /// <summary>The current colours of flashing channels in the shared buffer, the other channels white.</summary>
    public static void DecodeColor(FlashInfo[] flash_infos, out Vector4[] colors, int start)
    {
        colors = s_tmp_color_buff;
        // With no flash array the buffer is handed out as the last decode left it, not reset to
        // white.
        if (flash_infos == null)
            return;

        FillDefaultColors(colors);
        // The first flash entry lands at start, which is 1 where the usual channel layout is
        // wanted.
        ApplyFlashColors(flash_infos, colors.AsSpan(start));
    }

    /// <summary>
    /// A missing second or third channel becomes green or blue, but one that is present and empty
    /// becomes white: "ff0000" gives red, green, blue, and "ff0000+" gives red, white, blue.
    /// </summary>
    public static void DecodeColor(string str, out Color32 c1, out Color32 c2, out Color32 c3)
    {
        string[] entries = (str ?? "").Split('+');
        c1 = DecodeColor(entries[0]);
        c2 = entries.Length > 1 ? DecodeColor(entries[1]) : Color.Green;
        c3 = entries.Length > 2 ? DecodeColor(entries[2]) : Color.Blue;
    }

    /// <summary>Turns palette indexes ("?3+7") and flashing entries ("$1001") into plain colours.</summary>
    public static void TranslateColor(PartInfo part, string input, out string colors, out FlashInfo[] flash_infos)
    {
        // Stays null unless the text has a flashing entry. A leading "?" covers the whole text:
        // "?3+7" looks up index 3 for channel 1 and index 7 for channel 2, and an index that isn't
        // a number throws.
        flash_infos = null;
        if (string.IsNullOrEmpty(input))
            colors = null;
        else if (input[0] == PaletteMark)
            colors = string.Join('+', input[1..].Split('+').Select((index, i) => LookUpPalette(part, i + 1, int.Parse(index))));
        else if (input.Contains(FlashMark))
            colors = TranslateFlashes(input, flash_infos = new FlashInfo[AnimDefs.DyeChannels]);
        else
            colors = input;
    }

    /// <summary>
    /// Only strips the palette mark, so "?3+7" becomes "3+7" with no colour looked up. If the pool
    /// has no config for the resource, the text is left as it was and an error is logged.
    /// </summary>
    public static void TranslateColor(string res_id, ref string colors)
    {
        if (colors is not [PaletteMark, ..])
            return;

        if (AnimBuilder.res_pool.GetPartConfig(res_id) != null)
            colors = colors[1..];
        else
            EngineLog.Error(string.Format("TranslateColor, cant get par info, res_id:{0}", res_id));
    }

    /// <summary>Gives every channel that does not flash a flash of one steady colour.</summary>
    public static void SetDefaultFlashInfo(FlashInfo[] flash_infos, string colors)
    {
        // Slots already filled are kept, and a slot without an entry becomes white: "ff0000" with
        // three empty slots gives red, white, white. The text must not be null.
        string[] entries = colors.Split('+');
        for (int i = 0; i < flash_infos.Length; i++)
        {
            flash_infos[i] ??= new FlashInfo
            {
                colors = [.. Enumerable.Repeat(i < entries.Length ? ColorUtils.HexToColor(entries[i]) : Color.White, 2)],
                color_num = 1,
                color_time = 1,
                total_time = 1,
            };
        }
    }

    /// <summary>
    /// Alpha is dropped, and the digits are lower case.
    /// </summary>
    public static string EncodeColor(Color32 c) => string.Format("{0:x2}{1:x2}{2:x2}", c.R, c.G, c.B);

    public static string EncodeColor(Color32 c1, Color32 c2, Color32 c3) =>
        string.Format("{0}+{1}+{2}", EncodeColor(c1), EncodeColor(c2), EncodeColor(c3));

    /// <summary>Appends as many of the colours as the part has channels.</summary>
    public static void AppendColorConfig(StringBuilder sb, PartInfo part, Color32 c1, Color32 c2, Color32 c3)
    {
        // Hair that states no channels still gets one colour. Since a "+" goes before each colour
        // once the builder holds text, this can extend a resource id directly.
        int count = part.num_colors == 0 && part.part_name == "hair" ? 1 : part.num_colors;
        foreach (var color in new[] { c1, c2, c3 }.Take(count))
            sb.Append(sb.Length > 0 ? "+" : "").Append(EncodeColor(color));
    }

    public static string FormatColors(Vector4[] colors) =>
        string.Concat(colors.Select(c => string.Format("\n{0:f3}, {1:f3}, {2:f3}, {3:f3}", c.X, c.Y, c.Z, c.W)));

    public static string GetRandColor() => s_rand_colors[Dice.Range(0, s_rand_colors.Length)];

    public static string GetRandColorArr() => string.Join('+', GetRandColor(), GetRandColor(), GetRandColor());

    /// <summary>Overwrites the channels that flash with their current colours.</summary>
    internal static void ApplyFlashColors(FlashInfo[] flash_infos, Span<Vector4> channels)
    {
        // A null entry leaves its channel untouched. The span must reach as far as the last entry
        // that isn't null.
        for (int i = 0; i < flash_infos.Length; i++)
        {
            if (flash_infos[i] != null)
                channels[i] = flash_infos[i].GetCurrentColor();
        }
    }

    private static bool TryDecodeHex(string text, out Color32 color)
    {
        // "4193F1" gives 65, 147 and 241. The length isn't checked: "ff" is read as 0000ff, and of
        // eight digits the first two are ignored. When parsing fails the colour comes from 0, so
        // callers must look at the result first.
        bool is_hex = uint.TryParse(text, NumberStyles.HexNumber, null, out uint rgb);
        color = new Color32((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
        return is_hex;
    }

    private static string LookUpPalette(PartInfo part, int channel, int index)
    {
        // The cast cuts off fractions: a component of 0.5 becomes 127.5, then 127, written as
        // "7f".
        Color c = AnimBuilder.res_pool.TranslateColor(part, channel, index) * byte.MaxValue;
        return EncodeColor(new Color32((byte)c.R, (byte)c.G, (byte)c.B));
    }

    /// <summary>
    /// Replaces each "$id" by the first colour of its flash, so that the text can be decoded like a
    /// plain one, and stores the flash under the same channel. For "$1001+00ff00" slot 0 is filled,
    /// slot 1 stays null and "00ff00" is kept.
    /// </summary>
    private static string TranslateFlashes(string input, FlashInfo[] flash_infos)
    {
        string[] entries = input.Split('+');
        for (int i = 0; i < Math.Min(entries.Length, flash_infos.Length); i++)
        {
            if (entries[i] is not [FlashMark, .. var equip_id])
                continue;

            flash_infos[i] = FlashColorUtils.GetFlashInfo(int.Parse(equip_id));
            entries[i] = EncodeColor(flash_infos[i].colors[0]);
        }
        return string.Join('+', entries);
    }
}
