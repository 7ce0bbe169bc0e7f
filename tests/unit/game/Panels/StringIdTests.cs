/*
 * Scans the client's C# source for string ids and checks them against the shipped tables, so that
 * a mistyped id fails here and not on screen. Two patterns split the ids by where they are looked
 * up: one set in the content library's string table, the other in the boot text file. IdsIn runs a
 * pattern over a text and serves both the scan and the check of the patterns themselves. A last
 * check formats a date with two of the shipped texts.
 */
using System.Text.RegularExpressions;
using Vorl.Publisher.Ui;

namespace Vorl.Tests.Panels;

/// <summary>The string ids that the client's code names, read off its source, against the tables that the game ships.</summary>
public sealed partial class StringIdTests : ClientTest
{
    /// <summary>
    /// Read once from the repository's content and shared by the tests, which only look ids up in
    /// it.
    /// </summary>
    private static readonly StringTable Strings = UiLibrary.Open(Repo.Content).Strings;

    // An id that is the whole argument: one that code builds from a prefix can't be read off the source.
    [GeneratedRegex("""(?<!\w)(?:Lang\.GetString|Lang\.GetLang|Unit)\([^"(),]*?,?\s*"(?<id>[^"]+)"\s*[,)]""")]
    private static partial Regex DownloadedId();

    /// <summary>
    /// Both alternatives name their group id, so IdsIn reads Groups["id"] whichever of them
    /// matched: the quoted literal or the name inside nameof.
    /// </summary>
    [GeneratedRegex("""LocalLang\.GetLang\(\s*"(?<id>[^"]+)"\s*[,)]|Pick\(nameof\((?<id>\w+)\)""")]
    private static partial Regex BootId();

    [Fact]
    public void Every_id_that_the_code_names_is_in_the_table_that_it_reads()
    {
        string boot = File.ReadAllText(Path.Combine(Repo.Content, "boot", "local_lang--len.txt"));
        HashSet<string> bootIds = [.. TextParser.ParseIni(boot).Keys];

        List<string> missing = [];
        foreach (string file in Directory.EnumerateFiles(Path.Combine(Repo.Root, "src", "client"), "*.cs", SearchOption.AllDirectories))
        {
            string code = File.ReadAllText(file);
            // The file name goes in front of the id, so the failed assertion lists where to look.
            missing.AddRange(IdsIn(code, DownloadedId()).Where(id => !Strings.Contains(id)).Select(id => $"{Path.GetFileName(file)}: {id}"));
            missing.AddRange(IdsIn(code, BootId()).Where(id => !bootIds.Contains(id)).Select(id => $"{Path.GetFileName(file)}: boot {id}"));
        }
        Assert.Empty(missing);
    }

    [Fact]
    public void The_code_reads_as_many_ids_as_it_names()
    {
        // Guards the patterns above: a pattern that matched nothing would find nothing missing.
        Assert.Equal(["date_month", "date_day", "equipment_xs", "hour"], IdsIn("""
            Unit(date.Month, "date_month") + Unit(date.Day, "date_day");
            string.Format(Lang.GetString("equipment_xs"), left); Lang.GetString("equipment_" + action);
            Lang.GetString( "hour", 2); Lang.GetString(id);
            """, DownloadedId()));
        Assert.Equal(["btn_ok", "btn_reconect"], IdsIn("""LocalLang.GetLang("btn_ok"); Pick(nameof(btn_reconect), "a", "b")""", BootId()));
    }

    [Fact]
    public void An_end_date_reads_as_a_date_with_the_shipped_texts()
    {
        // Only these two texts are loaded; the formatter puts them round the month and the day.
        Lang.LoadString($"date_month={Strings.TextOf("date_month")}\ndate_day={Strings.TextOf("date_day")}");
        TimeUtils.SetServerTime(TimeUtils.GetClientTimeMs(), 1_700_000_000_000, 0);
        int end = TimeUtils.GetServerTimeSecByDateTime(new DateTime(2027, 1, 10, 8, 5, 0));
        Assert.Equal("1/10 08:05", SomeUtils.FormatExpireTime1(end));
    }

    /// <summary>
    /// Distinct reports an id once per text, in the order of its first use, which the expected
    /// lists rely on.
    /// </summary>
    private static IEnumerable<string> IdsIn(string code, Regex pattern) =>
        pattern.Matches(code).Select(match => match.Groups["id"].Value).Distinct();
}
