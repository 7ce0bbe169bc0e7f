using System.Reflection;

/// <summary>Fills table registries: static classes whose public table fields are named after their files.</summary>
public static class DBManager
{
    private const BindingFlags RegistryFields = BindingFlags.Public | BindingFlags.Static;

    /// <summary>Every table that was created, of every registry, in creation order.</summary>
    public static readonly List<ICsvTable> csv_list = [];

    /// <summary>Nothing to prepare: tables are created as their files arrive.</summary>
    public static void Init()
    {
    }

    /// <summary>The names of the registry's tables, in declaration order.</summary>
    public static IEnumerable<string> GetCsvTypes(Type db_type) =>
        from field in TypeUtils.InDeclarationOrder(db_type.GetFields(RegistryFields))
        where field.FieldType.IsAssignableTo(typeof(ICsvTable))
        select field.Name;

    /// <summary>Creates and fills one table, and publishes it only once it is complete, so that this may run on the parse thread.</summary>
    public static void ParseAndInitCsv(Type db_type, string type_name, string text)
    {
        FieldInfo field = db_type.GetField(type_name, RegistryFields);
        if (field == null)
        {
            EngineLog.Error($"ParseAndInitCsv, cant find type {db_type.Name}.{type_name}");
            return;
        }

        var table = (ICsvTable)TypeUtils.Construct(field.FieldType);
        table.Parse(text);
        csv_list.Add(table);
        field.SetValue(null, table);
    }

    public static void ClearCache() => csv_list.ForEach(table => table.ClearCache());

    public static void LoadAll() => csv_list.ForEach(table => table.LoadAll());

    public static void DestroyAll() => csv_list.ForEach(table => table.Destroy());
}
