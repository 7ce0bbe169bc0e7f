/*
 * Shortens the system's crash log and adds it to a report, once per crash. The text is read line
 * by line as blocks separated by blank lines, and a block's first line decides how the rest is
 * treated. Thread blocks must precede the image block, because their frames supply the load
 * addresses by which images are kept.
 */
using System.Text;
using System.Text.RegularExpressions;

// The crash logs that iOS writes, cut down to what is worth posting.
public static partial class QZCrashReport
{
    private const string LastReportedKey = "crash_report_time";
    private const string FirstSkippedThread = "Thread 3";

    private enum BlockType
    {
        None,
        Skip,
        Thread,
        Image,
        Others,
    }

    /// <summary>Adds the system's last crash log, unless it has been posted before.</summary>
    public static void GetIosCrashLog(StringBuilder sb)
    {
        if (Device.LastCrash is not (var when, var text) || when.ToString() == MyPlayerPrefs.GetString(LastReportedKey))
            return;

        sb.AppendLine("iOS crash-log:\n").AppendLine(MinisizeIosCrashLog(text));
        // The time is stored only when the post is done, so a crash whose post failed is offered
        // again.
        s_on_report_done += () => MyPlayerPrefs.SetString(LastReportedKey, when.ToString());
    }

    /// <summary>Keeps the frames of the first threads, and only the binary images that they use.</summary>
    public static string MinisizeIosCrashLog(string text)
    {
        var kept = new StringBuilder();
        var addresses = new HashSet<string>();
        var block = BlockType.None;
        bool skipping = false;
        foreach (string line in text.ReplaceLineEndings("\n").Split('\n'))
        {
            if (line == "")
                block = BlockType.None;
            else if (block == BlockType.None)
                block = OpenBlock(line, ref skipping);
            else if (block == BlockType.Thread && FramePattern().Match(line) is { Success: true } frame)
                addresses.Add(frame.Groups[1].Value);
            else if (block == BlockType.Skip || (block == BlockType.Image && !addresses.Contains(LoadAddress(line))))
                continue;
            // Blank lines and the first line of each block get here too, even for skipped threads.
            kept.Append(line).Append('\n');
        }
        return kept.ToString();
    }

    private static BlockType OpenBlock(string line, ref bool skipping)
    {
        if (!line.StartsWithEx("Thread "))
            return line.StartsWithEx("Binary Images") ? BlockType.Image : BlockType.Others;

        // The comparison is textual: "Thread 2:" sorts before the limit, "Thread 3:" after it.
        // "Thread 10:" would sort before it again, so the flag stays set once raised.
        skipping |= string.Compare(line, FirstSkippedThread, StringComparison.CurrentCulture) > 0;
        return skipping ? BlockType.Skip : BlockType.Thread;
    }

    private static string LoadAddress(string line) =>
        line.IndexOf("0x", StringComparison.Ordinal) is > 0 and var start ? line[start..].Split(' ')[0] : null;

    /// <summary>
    /// In "0x104a3c000 0x104a00000 + 245760" the group captures 0x104a00000, the image's load
    /// address.
    /// </summary>
    [GeneratedRegex(@"0x\w+ (0x\w+) \+ ")]
    private static partial Regex FramePattern();
}
