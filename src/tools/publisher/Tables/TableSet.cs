using System.Collections;
using System.Runtime.CompilerServices;
using System.Text;
using entity;

namespace Vorl.Publisher.Tables;

/// <summary>Gathers the rows of all tables from files and generators, checks them, and writes what the client loads.</summary>
public sealed class TableSet
{
    private const char CommentMark = '#';

    private readonly Dictionary<string, SortedDictionary<int, Row>> tables =
        TableLayout.All.Keys.ToDictionary(name => name, _ => new SortedDictionary<int, Row>());

    private readonly List<ContentError> problems = [];

    /// <summary>Adds a file named after its table: a header of the columns it uses, then rows. "#" starts a comment line.</summary>
    public void AddFile(string file, string text)
    {
        List<(int Number, List<string> Cells)> lines = [.. text.ReplaceLineEndings("\n").Split('\n').Index()
            .Where(line => !string.IsNullOrWhiteSpace(line.Item) && line.Item[0] != CommentMark)
            .Select(line => (line.Index + 1, Split(line.Item)))];
        if (FindTable(Path.GetFileNameWithoutExtension(file), file, 1) is not { } table || lines is not [var header, ..]
            || !CheckColumns(table, header.Cells, file, header.Number))
        {
            return;
        }

        foreach ((int number, List<string> cells) in lines.Skip(1))
        {
            if (cells.Count > header.Cells.Count)
            {
                problems.Add(new(file, number, $"{cells.Count} cells under {header.Cells.Count} columns; quote a cell that holds commas"));
                continue;
            }

            AddRow(table, new Row(file, number, header.Cells.Zip(cells).ToDictionary()));
        }
    }

    /// <summary>Adds a generated row, such as <c>new { id = 7, patro_ways = "{{1,2}}" }</c>. Lists and maps are given as text.</summary>
    public void Add<TRow>(object columns, [CallerFilePath] string file = "", [CallerLineNumber] int line = 0) =>
        Add<TRow>(columns, [], file, line);

    /// <summary>Adds a generated row in which a source file has a say: its cells win over the generated ones.</summary>
    public void Add<TRow>(object columns, Dictionary<string, string> given, string file, int line)
    {
        Dictionary<string, string> cells = columns.GetType().GetProperties()
            .Select(property => KeyValuePair.Create(property.Name, CellOf(property.GetValue(columns))))
            .Where(cell => !given.ContainsKey(cell.Key)).Concat(given).ToDictionary();
        if (FindTable(typeof(TRow).Name, file, line) is { } table && CheckColumns(table, [.. cells.Keys], file, line))
        {
            AddRow(table, new Row(file, line, cells));
        }
    }

    public IEnumerable<Row> RowsOf<TRow>() => tables[typeof(TRow).Name].Values;

    /// <summary>Everything that is wrong. Call it once all rows are in, since a reference may point into any file.</summary>
    public List<ContentError> Check() =>
        [.. problems, .. tables.SelectMany(table => table.Value.Values.SelectMany(row => CheckCells(TableLayout.All[table.Key], row)))];

    /// <summary>
    /// A table as the client loads it, in the order of its keys. Every column is written, so that a text or array that a source
    /// leaves out reads as empty and never as null.
    /// </summary>
    public string Write(string name)
    {
        IReadOnlyList<Column> columns = TableLayout.All[name].Columns;

        // The client skips the first line.
        StringBuilder text = new StringBuilder(name).Append('\n').AppendJoin(',', columns.Select(column => column.Name)).Append('\n');
        foreach (Row row in tables[name].Values)
        {
            text.AppendJoin(',', columns.Select(column => CsvUtils.EncodeField(row[column.Name]))).Append('\n');
        }

        return text.ToString();
    }

    internal static List<string> Split(string line)
    {
        List<string> cells = [];
        CsvUtils.SplitLine(line, cells);
        return cells;
    }

    private static string CellOf(object? value) =>
        value is IEnumerable items and not string ? string.Join(',', items.Cast<object>()) : $"{value}";

    private TableLayout? FindTable(string name, string file, int line)
    {
        if (!TableLayout.All.TryGetValue(name, out TableLayout? table))
        {
            problems.Add(new(file, line, $"unknown table {name}"));
        }

        return table;
    }

    private bool CheckColumns(TableLayout table, List<string> names, string file, int line)
    {
        string[] faults =
        [
            .. names.Where(name => table.Find(name) == null).Select(name => $"{table.Name} has no column \"{name}\""),
            .. names.CountBy(name => name).Where(name => name.Value > 1).Select(name => $"the column {name.Key} is given twice"),
        ];
        problems.AddRange(faults.Select(fault => new ContentError(file, line, fault)));
        return faults.Length == 0;
    }

    private void AddRow(TableLayout table, Row row)
    {
        if (!int.TryParse(row[TableLayout.KeyColumn], out int key))
        {
            problems.Add(row.Problem($"the row needs a whole number as its {TableLayout.KeyColumn}"));
        }
        else if (!tables[table.Name].TryAdd(key, row))
        {
            Row first = tables[table.Name][key];
            problems.Add(row.Problem($"{table.Name} {key} is already defined at {first.File}:{first.Line}"));
        }
    }

    private IEnumerable<ContentError> CheckCells(TableLayout table, Row row)
    {
        foreach (Column column in table.Columns.Where(column => row[column.Name] != ""))
        {
            if (column.Parse(row[column.Name]) is not { } value)
            {
                yield return row.Problem($"{column.Name}: \"{row[column.Name]}\" is not {column.Expectation}");
                continue;
            }

            foreach (RefersToAttribute reference in column.References.Where(row.IsBoundBy))
            {
                foreach (string key in Column.KeysIn(value).Where(key => !HasRow(reference.Row.Name, key)))
                {
                    yield return row.Problem($"{column.Name}: there is no {reference.Row.Name} {key}");
                }
            }
        }
    }

    private bool HasRow(string table, string key) => int.TryParse(key, out int id) && tables[table].ContainsKey(id);

    /// <summary>A row's cells as text, and where it comes from.</summary>
    public sealed record Row(string File, int Line, Dictionary<string, string> Cells)
    {
        public string this[string column] => Cells.GetValueOrDefault(column, "");

        public bool IsBoundBy(RefersToAttribute reference) => reference.When == null || this[reference.When].Trim() == $"{reference.Is}";

        public ContentError Problem(string message) => new(File, Line, message);
    }
}
