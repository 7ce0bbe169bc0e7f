using System.Globalization;
using System.Text;
using CsvHelper;

namespace Vorl.Benchmarks;

/// <summary>Loading a large table and binding every row, against CsvHelper on the same text.</summary>
public sealed class CsvFigures : IFigureGroup
{
    private const int RowCount = 20_000;
    private const int Runs = 15;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        string text = TableText();
        if (!LoadWithCsvTable(text).SequenceEqual(LoadWithCsvHelper(text)))
            throw new InvalidOperationException("The two readers disagree on the rows.");

        double ours = Timing.MedianMs(() => LoadWithCsvTable(text), Runs);
        double theirs = Timing.MedianMs(() => LoadWithCsvHelper(text), Runs);
        yield return ("csv.load_20000_rows_ms", ours);
        yield return ("csv.time_vs_csvhelper", ours / theirs);
    }

    private static List<Row> LoadWithCsvTable(string text)
    {
        var table = new CsvTable<int, Row>();
        ((ICsvTable)table).Parse(StringUtils.ParseLines(text));
        return [.. table.Values];
    }

    private static List<Row> LoadWithCsvHelper(string text)
    {
        using var lines = new StringReader(text);
        lines.ReadLine();
        using var reader = new CsvReader(lines, CultureInfo.InvariantCulture);
        return [.. reader.GetRecords<Row>()];
    }

    private static string TableText()
    {
        var text = new StringBuilder("Items\n");
        text.Append("id,name,desc,icon,model,kind,level,quality,price,stack,attack,defence,health,exp,scale,speed,rate,range,bound,sellable\n");
        for (int i = 1; i <= RowCount; i++)
        {
            text.Append($"{i},Item {i},\"A fine thing, the \"\"{i}th\"\" of its kind\",icon_{i % 300},model_{i % 90},");
            text.Append($"{i % 12},{i % 100},{i % 6},{i * 7},99,{i * 3},{i * 2},{i * 11},{i * 1000L},");
            text.Append($"1.{i % 10},{i % 9}.25,0.{i % 1000},{i % 30}.5,{i % 2 == 0},{i % 3 == 0}\n");
        }
        return text.ToString();
    }

    // Properties, since CsvHelper binds no fields unless told to.
    private sealed record Row
    {
        public int id { get; set; }
        public string name { get; set; }
        public string desc { get; set; }
        public string icon { get; set; }
        public string model { get; set; }
        public int kind { get; set; }
        public int level { get; set; }
        public int quality { get; set; }
        public int price { get; set; }
        public int stack { get; set; }
        public int attack { get; set; }
        public int defence { get; set; }
        public int health { get; set; }
        public long exp { get; set; }
        public float scale { get; set; }
        public float speed { get; set; }
        public float rate { get; set; }
        public float range { get; set; }
        public bool bound { get; set; }
        public bool sellable { get; set; }
    }
}
