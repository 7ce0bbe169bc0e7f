using System.Runtime.CompilerServices;
using System.Text;

/// <summary>What lies between a table line and a row object: splitting into cells, binding the header, converting each cell.</summary>
public static class CsvUtils
{
    /// <summary>The header's place among the non-empty lines; the line before it is free text.</summary>
    public const int TITLE_LINE_IDX = 1;

    internal const int FirstDataLine = TITLE_LINE_IDX + 1;

    /// <summary>Converts cells in place of <see cref="ConvertUtils.ChangeType4Csv"/> when set.</summary>
    public static ChangeTypeDelegate ChangeTypeHandler;

    public delegate object ChangeTypeDelegate(string str, Type type);

    // Where a row's quoted cells are built. The shared pool's lock, taken twice a row, cost a large table more than its quotes did.
    [ThreadStatic]
    private static StringBuilder t_row_builder;

    /// <summary>Replaces the contents of the list, or of a new one, by the cells of the line.</summary>
    public static List<string> SplitLine(string line_str, List<string> str_list = null)
    {
        (str_list ??= []).Clear();
        StringBuilder cell = StringBuilderPool.GetStatic();
        new CellScanner(line_str, cell, lineEndsRecord: false).ReadRecord(str_list);
        StringBuilderPool.ReleaseStatic(cell);
        return str_list;
    }

    /// <summary>
    /// One binding per header cell, null where the class has no such member. A name ends at a "__" that is not its
    /// start.
    /// </summary>
    public static List<FieldInfoEx> ParseFields(Type type, string field_line)
    {
        List<string> names = SplitLine(field_line, ListPool<string>.GetStatic());
        List<FieldInfoEx> fields = names.ConvertAll(name =>
            Bind(type, name.IndexOf("__", StringComparison.Ordinal) is > 0 and var cut ? name[..cut] : name));
        ListPoolHelper.ReleaseStatic(names);
        return fields;
    }

    /// <summary>Makes a row. A cell that fails is reported and switches its column off in <paramref name="field_list"/> for good.</summary>
    public static object ParseObj(List<FieldInfoEx> field_list, ReadOnlySpan<char> line_str, Type type)
    {
        PlainCellWriter[] writers = null;
        return ParseObj(field_list, ref writers, line_str, type);
    }

    /// <summary>
    /// As <see cref="ParseObj(List{FieldInfoEx}, ReadOnlySpan{char}, Type)"/>, writing plain cells through the columns' writers, which
    /// the first row of the columns makes.
    /// </summary>
    internal static object ParseObj(List<FieldInfoEx> field_list, ref PlainCellWriter[] writers, ReadOnlySpan<char> line_str, Type type)
    {
        object row = Activator.CreateInstance(type);
        if (ChangeTypeHandler == null)
            writers ??= PlainCellWriter.ForColumns(field_list, row);
        else
            writers = null;

        // Taken, not shared: a conversion that reads a row in its turn makes a builder of its own.
        StringBuilder builder = t_row_builder ?? new StringBuilder();
        t_row_builder = null;
        var scanner = new CellScanner(line_str, builder, lineEndsRecord: false);
        for (int i = 0; i < field_list.Count && scanner.NextCell(out ReadOnlySpan<char> cell); i++)
        {
            FieldInfoEx field = field_list[i];
            if (field == null || (writers?[i] is { } writer && writer.TryWrite(row, cell)))
                continue;

            try
            {
                field.SetValue(row, ConvertCell(cell, field.FieldType));
            }
            catch (Exception error)
            {
                MyExpception.HandleException(error);
                Log.LogError("CsvUtils.ParseObj error! type:{0}, fi:{1}, FieldType:{2}, col_str:\"{3}\"\nerr:{4}",
                    type.Name, field.Name, field.FieldType, cell.ToString(), error);
                field_list[i] = null;
            }
        }
        t_row_builder = builder.Clear();
        return row;
    }

    /// <summary>Every row of a table text at once, without keys.</summary>
    public static List<V> ParseAll<V>(string text)
    {
        List<string> lines = StringUtils.ParseLines(text);
        List<FieldInfoEx> fields = ParseFields(typeof(V), lines[TITLE_LINE_IDX]);
        PlainCellWriter[] writers = null;
        var rows = new List<V>(Math.Max(lines.Count - FirstDataLine, 0));
        foreach (string line in lines.Skip(FirstDataLine))
            rows.Add((V)ParseObj(fields, ref writers, line, typeof(V)));
        return rows;
    }

    /// <summary>The cell text that reads back as <paramref name="str"/>.</summary>
    public static string EncodeField(string str)
    {
        str = StringUtils.EncodeRnt(str);
        return str.AsSpan().ContainsAny('"', ',') ? "\"" + str.Replace("\"", "\"\"") + "\"" : str;
    }

    internal static FieldInfoEx Bind(Type type, string name)
    {
        FieldInfoEx field = TypeUtils.GetFieldEx(type, name);
        if (field == null)
            Console.WriteLine("Warning: type {0} lost field \"{1}\"", type.Name, name);
        return field;
    }

    /// <summary>The non-empty lines, as slices of the text.</summary>
    internal static IEnumerable<ReadOnlyMemory<char>> SliceLines(string text)
    {
        for (ReadOnlyMemory<char> rest = text.AsMemory(); !rest.IsEmpty;)
        {
            int length = rest.Span.IndexOfAny('\r', '\n') is >= 0 and var end ? end : rest.Length;
            if (length > 0)
                yield return rest[..length];
            rest = rest[Math.Min(length + 1, rest.Length)..];
        }
    }

    /// <summary>Converts the raw text before the first comma. A line without any is no row.</summary>
    internal static bool TryReadKey<K>(ReadOnlySpan<char> line, out K key)
    {
        int comma = line.IndexOf(',');
        key = comma > 0 ? (K)(ReadPlain(line[..comma], typeof(K)) ?? PlainConvert.FromText(line[..comma].ToString(), typeof(K))) : default;
        return comma > 0;
    }

    private static object ConvertCell(ReadOnlySpan<char> cell, Type type)
    {
        if (ChangeTypeHandler != null)
            return ChangeTypeHandler(cell.ToString(), type);

        return ReadPlain(cell, type) ?? ConvertUtils.ChangeType4Csv(cell.ToString(), type);
    }

    /// <summary>Most cells are numbers and flags, which need neither a string nor a box of their own. Null for any other.</summary>
    private static object ReadPlain(ReadOnlySpan<char> cell, Type type)
    {
        if (type == typeof(int) && PlainConvert.TryInt(cell, out int integer))
            return ReusedBox<int>.Of(integer);
        if (type == typeof(long) && PlainConvert.TryLong(cell, out long large))
            return ReusedBox<long>.Of(large);
        if (type == typeof(float) && PlainConvert.TryFloat(cell, out float real))
            return ReusedBox<float>.Of(real);
        if (type == typeof(bool) && bool.TryParse(cell, out bool flag))
            return ReusedBox<bool>.Of(flag);
        return null;
    }

    /// <summary>One box per type and thread, good until the next call. Writing a member copies the value out of it at once.</summary>
    private static class ReusedBox<T> where T : struct
    {
        [ThreadStatic]
        private static object s_box;

        public static object Of(T value)
        {
            object box = s_box ??= default(T);
            Unsafe.Unbox<T>(box) = value;
            return box;
        }
    }
}
