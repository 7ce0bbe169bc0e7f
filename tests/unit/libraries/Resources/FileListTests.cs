/*
 * Checks how the text of a file list becomes FileInfo records and how a FileMap finds them by
 * name. The tests hand ASCII lines of path, version, size and an optional resource version to the
 * Parse helper, which calls the parser directly, so no server or disk is involved. Three kinds of
 * bad input are kept apart: a malformed line is dropped and sets has_invalid, an entry with a
 * reserved name is dropped with only a log line, and a senseless value or name throws.
 */
using System.Text;
using resource;

namespace Vorl.Tests.Resources;

public sealed class FileListTests : ClientTest
{
    /// <summary>
    /// A final .gz counts as compression only if another extension stands before it, so only.gz
    /// keeps .gz as its extension. In a---b.ab the mark takes the last two dashes, which leaves
    /// "a-" as the base name.
    /// </summary>
    [Theory]
    [InlineData("ui/main--len.ab", "main", "--len", ".ab", false, true)]
    [InlineData("data/item.csv.gz", "item", null, ".csv", true, false)]
    [InlineData("a/lang--len-q2.txt.gz", "lang", "--len-q2.txt", ".txt", true, false)]
    [InlineData("a/base.sdr.--q2", "base", "--q2", ".sdr", false, true)]
    [InlineData("a---b.ab", "a-", "--b", ".ab", false, true)]
    [InlineData("packed.ab.gz", "packed", null, ".ab", true, false)]
    [InlineData("only.gz", "only", null, ".gz", false, false)]
    public void A_name_is_taken_apart(string path, string basename, string? mark, string ext, bool gzip, bool archive)
    {
        // The resource version fills res_ver from the top byte down, so 1.2 becomes 0x01020000.
        resource.FileInfo info = Parse(path + ",V,120,1.2")[path];

        Assert.Equal((basename, mark, ext, basename + ext), (info.basename, info.fmts, info.ext, info.name_ext));
        Assert.Equal((gzip, gzip, archive, 120, 0x01020000u), (info.is_comp, info.is_encode, info.is_ab, info.size, info.res_ver));
    }

    [Theory]
    [InlineData("no comma")]
    [InlineData("a.ab,V")]
    [InlineData("a.ab,V,0")]
    [InlineData("a.ab,,5")]
    [InlineData("../x,V,5")]
    [InlineData("a/../../x.ab,V,5")]
    [InlineData("/etc/x.ab,V,5")]
    [InlineData("a\\x.ab,V,5")]
    [InlineData("c:x.ab,V,5")]
    [InlineData("%2e%2e/x.ab,V,5")]
    [InlineData("a/%2E%2e/%2e%2E/x.ab,V,5")]
    [InlineData("a/%2e/x.ab,V,5")]
    [InlineData("./x.ab,V,5")]
    [InlineData("a%2f..%2f..%2fx.ab,V,5")]
    [InlineData("a%5cx.ab,V,5")]
    [InlineData("..?a.txt,V,5")]
    [InlineData("%2e%2e?c.txt,V,5")]
    [InlineData("..#b.txt,V,5")]
    [InlineData("a/.?b/x.txt,V,5")]
    [InlineData("?x.txt,V,5")]
    public void A_malformed_line_is_dropped_and_marks_the_list(string line)
    {
        // The bad line sits among good ones, an empty line, a lone \r as line end and an entry
        // under the skipped prefix data/s. Just ok.ab may remain, with size 2 because the later
        // duplicate wins.
        FileList list = Parse($"ok.ab,V,1\r\n{line}\r\n\r\ndata/skipped.ab,V,1\rok.ab,V,2");

        Assert.Equal((true, 2), (list.has_invalid, Assert.Single(list).Value.size));
    }

    [Fact]
    public void An_entry_named_as_one_of_the_cache_s_own_files_is_dropped_and_the_rest_kept()
    {
        List<string> said = [];
        void Hear(LogLine line) => said.Add(line.Text);
        EngineLog.Written += Hear;
        // Reserved names match in any letter case. The list names are reserved in the root alone,
        // so ui/filelist.txt stays, while a .part ending is reserved in folders too; a.part.ab
        // merely contains it.
        string[] own = ["filelist.txt", "Version.TXT", "share_assets-filelist--len.txt", "filelist.txt.part", "ui/a.ab.part", "b.ab.PART"];
        FileList list = Parse(string.Concat(own.Select(name => name + ",V,1\n")) + "ui/filelist.txt,V,2\nok.ab,V,3\na.part.ab,V,4");
        EngineLog.Written -= Hear;

        Assert.Equal(["a.part.ab", "ok.ab", "ui/filelist.txt"], list.Keys.Order(StringComparer.Ordinal));
        Assert.False(list.has_invalid);
        Assert.Equal(own.Length, said.Count(line => line.Contains("the cache's own file")));
    }

    [Theory]
    [InlineData("a.ab,V,big")]
    [InlineData("a.ab,V,5,1.x")]
    [InlineData("name,V,5")]
    [InlineData("v1.0/a.ab,V,5")]
    public void A_senseless_line_fails_the_list(string line) => Assert.Throws<FormatException>(() => Parse(line));

    [Fact]
    public void A_file_is_found_by_each_of_its_names_and_a_later_list_wins()
    {
        // Both csv entries answer to the key item.csv, since .gz is left out of it, and the clash
        // is logged with both paths.
        var map = new FileMap(Parse("ui/main--len.ab,V,1\nui/a.ab,shared,1\nt/item.csv.gz,V,1\nold/item.csv,V,1"));
        Assert.Contains("key:item.csv, 位置1: t/item.csv.gz, 位置2: old/item.csv", Assert.Single(TakeErrors()));
        map.Merge(new FileMap(Parse("ui/a.ab,private,1")));

        Assert.All(["ui/main--len.ab", "ui/main.ab", "main.ab", "main"], name => Assert.Equal("--len", map.GetFileInfo(name, true).fmts));
        Assert.All(["ui/a.ab", "a.ab", "a"], name => Assert.Equal("private", map.GetFileInfo(name, true).version));
        // A name without extension finds the .ab entries above, but not a table.
        Assert.Null(map.GetFileInfo("item", false));
    }

    private static FileList Parse(string text) => FileListParser.ParseFilelist("file:///", Encoding.ASCII.GetBytes(text), "data/s");
}
