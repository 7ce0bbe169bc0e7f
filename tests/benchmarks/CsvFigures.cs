using System.Globalization;
using System.Text;
using CsvHelper;
using CsvHelper.Configuration;

namespace Vorl.Benchmarks;

/// <summary>Loading a large table and binding every row, against CsvHelper on the same text.</summary>
public sealed class CsvFigures : IFigureGroup
{
    private const int RowCount = 20_000;
    private const int Runs = 27;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        string text = TableText();
        if (!LoadWithCsvTable(text).SequenceEqual(LoadWithCsvHelper(text)))
            throw new InvalidOperationException("The two readers disagree on the rows.");

        // Timed by turns, one load of each at a time, as the ratio compares the two on the machine as it is at one time: a core's
        // speed may change for seconds at a time, and the medians of two runs of loads taken one after the other with it.
        // Each load starts from a collected heap: otherwise a collection that the two loads' garbage brings together falls in one
        // load's time or the other's as the heap's history has it, and the share of them each load took differed between builds.
        (double oursMs, double theirsMs) =
            Timing.MediansMsByTurns(() => LoadWithCsvTable(text), () => LoadWithCsvHelper(text), Runs, collectFirst: true);
        yield return ("csv.load_20000_rows_ms", oursMs);
        yield return ("csv.time_vs_csvhelper", oursMs / theirsMs);
    }

    private static List<Row> LoadWithCsvTable(string text)
    {
        var table = new CsvTable<int, Row>();
        ((ICsvTable)table).Parse(text);
        return [.. table.Values];
    }

    private static List<Row> LoadWithCsvHelper(string text)
    {
        using var lines = new StringReader(text);
        lines.ReadLine();
        using var reader = new CsvReader(lines, new CsvConfiguration(CultureInfo.InvariantCulture) { MemberTypes = MemberTypes.Fields });
        return [.. reader.GetRecords<Row>()];
    }

    private static string TableText()
    {
        var text = new StringBuilder("Items\n");
        text.Append("id,name,desc,icon,model,kind,level,quality,price,stack,");
        text.Append("attack,defence,health,exp,scale,speed,rate,range,bound,sellable\n");
        for (int i = 1; i <= RowCount; i++)
        {
            text.Append($"{i},Item {i},\"A fine thing, the \"\"{i}th\"\" of its kind\",icon_{i % 300},model_{i % 90},");
            text.Append($"{i % 12},{i % 100},{i % 6},{i * 7},99,{i * 3},{i * 2},{i * 11},{i * 1000L},");
            text.Append($"1.{i % 10},{i % 9}.25,0.{i % 1000},{i % 30}.5,{i % 2 == 0},{i % 3 == 0}\n");
        }
        return text.ToString();
    }

    /// <summary>Public fields, as the game's row classes have.</summary>
    public sealed record Row
    {
        public int id;
        public string name;
        public string desc;
        public string icon;
        public string model;
        public int kind;
        public int level;
        public int quality;
        public int price;
        public int stack;
        public int attack;
        public int defence;
        public int health;
        public long exp;
        public float scale;
        public float speed;
        public float rate;
        public float range;
        public bool bound;
        public bool sellable;
    }
}
