using System.Reflection;

namespace Vorl.Publisher.Tables;

/// <summary>The columns of one of the game's tables, as its row class declares them.</summary>
public sealed class TableLayout
{
    public const string KeyColumn = "id";

    private TableLayout(Type row)
    {
        Name = row.Name;
        Columns = [.. MembersOf(row).DistinctBy(member => member.Name).Select(member => new Column(member))
            .OrderBy(column => column.Name != KeyColumn)];
    }

    /// <summary>Every table of <see cref="DB"/>, by name.</summary>
    public static IReadOnlyDictionary<string, TableLayout> All { get; } = DBManager.GetCsvTypes(typeof(DB))
        .ToDictionary(name => name, name => new TableLayout(typeof(DB).GetField(name)!.FieldType.GenericTypeArguments[1]));

    public string Name { get; }

    /// <summary>The key comes first.</summary>
    public IReadOnlyList<Column> Columns { get; }

    public Column? Find(string name) => Columns.FirstOrDefault(column => column.Name == name);

    /// <summary>A class's own members come before inherited ones, which they hide.</summary>
    private static IEnumerable<MemberInfo> MembersOf(Type? row) =>
        row == null ? [] : DeclaredMembers.Of(row).Concat(MembersOf(row.BaseType));
}
