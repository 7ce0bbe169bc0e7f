using System.Collections;
using System.Text;
using System.Text.RegularExpressions;

/// <summary>Reads a whole CSV text as one stream, without keys, so that a quoted cell may run over several lines. Scripts use it.</summary>
public static partial class CSV
{
    public const int TITLE_LINE_IDX = CsvUtils.TITLE_LINE_IDX;

    /// <summary>Converts cells in place of the plain conversion when set.</summary>
    public static ChangeTypeDelegate ChangeTypeHandler;

    public delegate object ChangeTypeDelegate(string str, Type type);

    public delegate object ParseLineDelegate(List<string> record);

    /// <summary>All records of the text; null when it has none.</summary>
    public static List<List<string>> PaseAll(string text)
    {
        var records = new List<List<string>>();
        var scanner = new CellScanner(text, new StringBuilder(), lineEndsRecord: true);
        while (!scanner.AtEnd)
        {
            var record = new List<string>();
            scanner.ReadRecord(record);
            if (record.Count > 0)
                records.Add(record);
        }
        return records.Count > 0 ? records : null;
    }

    /// <summary>The cells of one line; null when it has none.</summary>
    public static List<string> ParseLine(string text) => CsvUtils.SplitLine(text) is { Count: > 0 } cells ? cells : null;

    public static List<string> ParseFile(string text) => StringUtils.ParseLines(text);

    public static List<FieldInfoEx> ParseHeader(Type type, List<string> line) =>
        line.ConvertAll(name => CsvUtils.Bind(type, NameSuffix().Replace(name, "")));

    /// <summary>Makes an object. A cell that fails is reported and switches its column off in <paramref name="info_list"/>.</summary>
    public static object ParseObj(List<FieldInfoEx> info_list, List<string> title, List<string> data, Type type)
    {
        ChangeTypeDelegate convert = ChangeTypeHandler ?? PlainConvert.FromText;
        object obj = TypeUtils.Construct(type);
        for (int i = 0; i < Math.Min(data.Count, title.Count); i++)
        {
            FieldInfoEx info = info_list[i];
            try
            {
                info?.SetValue(obj, convert(data[i], info.FieldType));
            }
            catch (Exception error)
            {
                Log.LogError("CSV.ParseObj error! obj_type:{0}, field:{1}, fileType:{2}, value:{3}, msg:{4}",
                    type.Name, info.Name, info.FieldType, data[i], error);
                if (!MyExpception.HandleException(error))
                    throw;
                info_list[i] = null;
            }
        }
        return obj;
    }

    public static List<T> Deserialize<T>(string text) => (List<T>)Deserialize(text, typeof(T));

    public static IList Deserialize(string text, Type type, ParseLineDelegate parse_handler = null) =>
        ToObjects(PaseAll(text) ?? [], type, parse_handler);

    public static IList Deserialize(List<string> line_list, Type type, ParseLineDelegate parse_handler = null) =>
        ToObjects(line_list.ConvertAll(line => CsvUtils.SplitLine(line)), type, parse_handler);

    private static IList ToObjects(List<List<string>> records, Type type, ParseLineDelegate build)
    {
        var objects = (IList)TypeUtils.Construct(typeof(List<>).MakeGenericType(type));
        if (records.Count <= CsvUtils.FirstDataLine)
            return objects;

        if (build == null)
        {
            List<string> title = records[TITLE_LINE_IDX];
            List<FieldInfoEx> bindings = ParseHeader(type, title);
            build = record => ParseObj(bindings, title, record, type);
        }
        foreach (List<string> record in records.Skip(CsvUtils.FirstDataLine))
            objects.Add(build(record));
        return objects;
    }

    [GeneratedRegex(@"__\w+\z")]
    private static partial Regex NameSuffix();
}
