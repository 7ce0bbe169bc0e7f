/*
 * Exercises the CSV path from text to typed rows: splitting lines into cells, converting a cell to
 * its member's type, and the tables and caches that hold the rows. CsvUtils works on lines, CSV on
 * whole records, and CsvTable keeps lines unparsed until a row is asked for. The nested row
 * classes give the parsers members to fill by header name, and Tables gives DBManager static
 * fields to fill. Bad input is checked through exceptions or through the error lines taken from
 * the log.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using myjson;

namespace Vorl.Tests.Data;

public class CsvTests : EngineTest
{
    /// <summary>
    /// A quote opens a quoted cell only at the cell's start; inside, a doubled quote stands for
    /// one, and a missing closing quote lets the cell run to the end. The escapes for line feed and
    /// tab are decoded, while other backslashes stay. A trailing comma adds an empty cell, yet a
    /// line of just two quotes yields no cells.
    /// </summary>
    [Theory]
    [InlineData("a,\"b,c\",d", "[a][b,c][d]")]
    [InlineData(@"a\nb\q\", "[a\nb\\q\\]")]
    [InlineData("\"x\"\"y\"", "[x\"y]")]
    [InlineData("ab\"c", "[ab\"c]")]
    [InlineData("\"ab\"cd,e", "[abcd][e]")]
    [InlineData("a\nb,", "[a\nb][]")]
    [InlineData(",", "[][]")]
    [InlineData("\"\"", "")]
    [InlineData("\"open,", "[open,]")]
    [InlineData("abcdefghijk,abcdefgh\\t,\"abcdefghij\"\"k\",x", "[abcdefghijk][abcdefgh\t][abcdefghij\"k][x]")]
    public void LinesSplitIntoCells(string line, string cells) => Assert.Equal(cells, Show(CsvUtils.SplitLine(line)));

    [Fact]
    public void ADecimalCellIsTheNearestFloatOrIsRefused()
    {
        // Edge cases around the platform parser's rules: missing digits, exponents, leading
        // spaces, and 16777217, which no float holds exactly. PlainConvert must agree on
        // acceptance and on the value.
        string[] odd = ["", ".", "5.", ".5", "1.2.3", "-0.1", "1e3", " 2", "9999999", "16777217", "0.000001", "1,5"];
        // Six digits with a dot moved through five positions: i = 3 gives 000141 and then 0001.41.
        IEnumerable<string> plain = Enumerable.Range(0, 20_000).Select(i => $"{i * 47:000000}".Insert(1 + i % 5, "."));
        foreach (string text in odd.Concat(plain))
        {
            bool isNumber = float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float nearest);
            Assert.Equal((text, isNumber, nearest), (text, PlainConvert.TryFloat(text, out float read), read));
        }
    }

    [Fact]
    public void AnEncodedFieldReadsBack()
    {
        // The line feed is written as a backslash and n, which keeps the field on one line;
        // SplitLine decodes it again.
        Assert.Equal("\"a\"\"b,\\n\"", CsvUtils.EncodeField("a\"b,\n"));
        Assert.Equal("plain", CsvUtils.EncodeField("plain"));
    }

    [Fact]
    public void ATableLoadsOnAThreadAndParsesARowOnlyWhenAsked()
    {
        // The first line is a description, blank lines are skipped, and "name__s" matches the
        // field name without its suffix. The lines "x" and ",2" yield no key. Line feed, carriage
        // return or both together end a line, and the later line for key 1 replaces the earlier
        // one.
        var loader = new Thread(() => DBManager.ParseAndInitCsv(typeof(Tables), "Row", "desc\n\nid,name__s\nx\n1,a\n,2\n 3,b\r\n1,c\r4,d"));
        loader.Start();
        // Joining first guarantees that the table is complete before this thread reads it.
        loader.Join();
        CsvTable<int, Row> rows = Tables.Row;
        ICsvTable table = rows;
        Assert.Equal([1, 3, 4], rows.Keys);
        // Loading has collected the keys only; no row object exists yet.
        Assert.Equal(0, table.CacheCount);

        Assert.Equal("c", rows[1].name);
        Assert.Same(rows[1], rows[1]);
        Assert.Equal(1, table.CacheCount);
        Assert.Equal(3, rows.Find(row => row.name == "b").id);
        // Find parses as it goes and stops at the match: rows 1 and 3 are now cached, row 4 isn't.
        Assert.Equal(2, table.CacheCount);

        var added = new Row();
        rows.Add(9, added);
        // Clearing drops rows that can be parsed again from their lines. An added row has no line,
        // so it must stay; it isn't part of CacheCount but does count in TotalCount (3 + 1).
        table.ClearCache();
        Assert.Same(added, rows[9]);
        Assert.Equal((0, 4), (table.CacheCount, table.TotalCount));

        Assert.Null(rows[2]);
        Assert.EndsWith("csv表 Row 缺少id: 2, tmp:", Assert.Single(TakeErrors()));
    }

    [Theory]
    [InlineData("only one line")]
    [InlineData("-\nid,name\n7.0,a")]
    public void ATableThatFailsIsNotPublished(string text)
    {
        // The field is assigned only after loading succeeds, so a text without a header or with a
        // key that isn't an int leaves it null.
        Assert.ThrowsAny<SystemException>(() => DBManager.ParseAndInitCsv(typeof(Tables), "Broken", text));
        Assert.Null(Tables.Broken);
        // Only fields of type CsvTable are listed, in declaration order; the Dictionary field is
        // left out.
        Assert.Equal(["Row", "Broken"], DBManager.GetCsvTypes(typeof(Tables)));
    }

    [Fact]
    public void ABadCellSwitchesItsColumnOffForLaterRows()
    {
        // "1" is no Boolean, so the column is given up from the second row on. The valid "true" in
        // the third row is therefore not read either, and the error is logged once instead of per
        // row.
        List<Row> rows = CsvUtils.ParseAll<Row>("-\nflag,id\nTRUE,1\n1,2\ntrue,3");
        Assert.Equal([(true, 1), (false, 2), (false, 3)], rows.Select(row => (row.flag, row.id)));
        Assert.Single(TakeErrors(),
            line => line.Contains("CsvUtils.ParseObj error! type:Row, fi:flag, FieldType:System.Boolean, col_str:\"1\""));
    }

    [Fact]
    public void PlainCellsReadAsTheirMembersConversionReadsThem()
    {
        string[] cells = ["", "0", "-0", "7", "-12", "+5", " 3 ", "007", "123456789", "-123456789", "1234567890", "2147483647", "2147483648",
            "-2147483648", "99999999999", "1.5", "-0.25", "1e3", "True", "false", " TRUE ", "x", "-", "1-", "--1"];
        // The id is inherited and serves as the key, so it keeps its fixed value; the static field
        // isn't among the instance fields.
        foreach (FieldInfo field in typeof(PlainRow).GetFields(BindingFlags.Public | BindingFlags.Instance).Where(field => field.Name != "id"))
        {
            foreach (string cell in cells)
            {
                (object expected, bool refusedAsExpected) = (field.GetValue(new PlainRow()), true);
                // If the conversion throws, the assignment doesn't happen and the tuple keeps the
                // field's initial value with "refused". The row parser must likewise leave the
                // member untouched and log an error.
                try
                {
                    (expected, refusedAsExpected) = (ConvertUtils.ChangeType4Csv(cell, field.FieldType), false);
                }
                catch (SystemException)
                {
                }

                PlainRow row = Assert.Single(CsvUtils.ParseAll<PlainRow>($"-\nid,{field.Name},Level,shared\n5,{cell},4,9"));
                bool refused = TakeErrors().Count > 0;
                Assert.Equal((field.Name, cell, expected, refusedAsExpected), (field.Name, cell, field.GetValue(row), refused));
                // The cells around the tested one must still reach an inherited field, a property
                // and a static field, whether or not the tested one was refused.
                Assert.Equal((5, 4, 9), (row.id, row.Level, PlainRow.shared));
            }
        }
    }

    [Fact]
    public void ALongQuotedCellAndTheCellsAfterItReadWhole()
    {
        // The content is 5 * 4000 = 20,000 characters, or 28,000 once its quotes are doubled. The
        // quoted "2" after it shows that reading resumes at the right place.
        string quoted = string.Concat(Enumerable.Repeat("ab\"\",", 4000));
        PlainRow row = Assert.Single(CsvUtils.ParseAll<PlainRow>($"-\nid,text,whole\n1,\"{quoted.Replace("\"", "\"\"")}\",\"2\"\n"));
        Assert.Equal((quoted, 2), (row.text, row.whole));
    }

    [Fact]
    public void ASetCellConverterReadsEveryCell()
    {
        // The handler turns a cell into its length, so "777" gives 3 and "-5" gives 2. A built-in
        // number path that bypassed it would give 777 and -5.
        CsvUtils.ChangeTypeHandler = (text, type) => type == typeof(string) ? $"<{text}>" : Convert.ChangeType(text.Length, type);
        try
        {
            PlainRow row = Assert.Single(CsvUtils.ParseAll<PlainRow>("-\nid,text,whole,large\n1,a,777,-5"));
            Assert.Equal((1, "<a>", 3, 2L), (row.id, row.text, row.whole, row.large));
        }
        finally
        {
            // The handler is static, so leaving it set would change how later tests read cells.
            CsvUtils.ChangeTypeHandler = null;
        }
    }

    /// <summary>
    /// For typed arrays, nested braces are flattened; for ArrayList they stay nested. Spaces
    /// separate elements as commas do, an empty place between commas is skipped, and text after the
    /// closing brace is ignored. The word nil is kept as text, and a keyed table read as an
    /// ArrayList gives null.
    /// </summary>
    [Theory]
    [InlineData("", typeof(int), "0")]
    [InlineData("", typeof(int[]), "[]")]
    [InlineData("{}", typeof(int[]), "[]")]
    [InlineData("{{1, 2},{3}}", typeof(int[]), "[1,2,3]")]
    [InlineData("{\"a\", b}", typeof(string[]), "[\"a\",\" b\"]")]
    [InlineData("{{1.5,-2},,{+3 'it\\'s'}} rest", typeof(ArrayList), "[[1.5,-2],[3,\"it's\"]]")]
    [InlineData("{a=1}", typeof(ArrayList), "null")]
    [InlineData("{ [2] = {['a b']=nil}}", typeof(Hashtable), "{\"2\":{\"a b\":\"nil\"}}")]
    [InlineData("{}", typeof(Hashtable), "null")]
    public void CellsConvertToTheMembersType(string cell, Type type, string json) =>
        Assert.Equal(json, StandardJson.Encode(ConvertUtils.ChangeType4Csv(cell, type)));

    [Theory]
    [InlineData("1,,2", typeof(int[]), "was not in a correct format")]
    [InlineData("1,5", typeof(float), "was not in a correct format")]
    [InlineData("1", typeof(DayOfWeek), "ChangeType4Csv not supported! type:System.DayOfWeek, value:1")]
    [InlineData("{1, a=2}", typeof(ArrayList), "GetTable, table/array 只支持一种格式")]
    [InlineData("{1,\t2}", typeof(ArrayList), "GetValue, 未知的字符:\t, 0x9")]
    [InlineData("{1E5}", typeof(ArrayList), "GetTable, key= 中缺少 =")]
    [InlineData("{[a=1}", typeof(Hashtable), "GetTable, [key] 中缺少 ]")]
    public void BadCellsFail(string cell, Type type, string message)
    {
        Assert.Contains(message, Assert.ThrowsAny<SystemException>(() => ConvertUtils.ChangeType4Csv(cell, type)).Message);
        // Cells that fail outside LuaParse2 may log nothing, which this assert also accepts.
        Assert.All(TakeErrors(), line => Assert.Contains("LuaParse2 错误", line));
    }

    [Fact]
    public void TheRecordReaderLetsAQuotedCellRunOverLines()
    {
        const string Text = "free\r\nid__int,name\r\n1,\"a\r\nb\"\n\n2,\n";
        // The line break inside quotes is kept as it is, and a blank line counts as a record with
        // one empty cell.
        Assert.Equal(["[free]", "[id__int][name]", "[1][a\r\nb]", "[]", "[2][]"], CSV.PaseAll(Text).Select(Show));

        // The blank line's empty cell is no number, which switches the column off.
        Assert.Equal([(1, "a\r\nb"), (0, null), (0, "")], CSV.Deserialize<Row>(Text).Select(row => (row.id, (string?)row.name)));
        Assert.Single(TakeErrors(), line => line.Contains("CSV.ParseObj error! obj_type:Row, field:id"));
    }

    [Fact]
    public void TheDataCacheParsesLazilyUntilCleared()
    {
        var cache = new CsvDataCache<int, Row>();
        cache.Parse(["-", "id,name", "1,a"]);
        Assert.Equal("a", cache[1].name);
        // Unlike ClearCache on a table, this also discards the lines, so key 1 is afterwards
        // missing and reported.
        cache.Clear();
        Assert.Null(cache[1]);
        Assert.EndsWith("Key not exist, key:1, type:Row", Assert.Single(TakeErrors()));
    }

    /// <summary>
    /// Brackets separate an empty cell, shown as [], from a list without cells, shown as nothing.
    /// </summary>
    private static string Show(List<string> cells) => string.Concat(cells.Select(cell => $"[{cell}]"));

    public class Row
    {
        public int id;
        public string name;
        public bool flag;
        public int[] numbers;
        public ArrayList list;
    }

    public class KeyedRow
    {
        public int id;
    }

    /// <summary>Members of each plain type, set apart from their zeroes, behind a member of a base class.</summary>
    public sealed class PlainRow : KeyedRow
    {
        public static int shared;

        public int whole = -1;
        public long large = -1;
        public float real = -1;
        public bool flag = true;
        public string text = "unset";

        public int Level { get; set; }
    }

    /// <summary>
    /// DBManager finds these fields by the name passed to it. They are static, so a loaded table
    /// outlives its test.
    /// </summary>
    public static class Tables
    {
        public static CsvTable<int, Row> Row;
        public static Dictionary<int, Row> NotATable;
        public static CsvTable<int, Row> Broken;
    }
}
