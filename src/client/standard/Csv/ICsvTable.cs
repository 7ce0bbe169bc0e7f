/// <summary>What a table registry knows of a table.</summary>
public interface ICsvTable
{
    /// <summary>The row class's simple name.</summary>
    string Name { get; }

    /// <summary>How many rows have been parsed into objects.</summary>
    int CacheCount { get; }

    int TotalCount { get; }

    /// <summary>Fills the table from the non-empty lines of its file.</summary>
    void Parse(List<string> line_list);

    /// <summary>Fills the table from the text of its file. The rows stay slices of that text, which spares a copy of each line.</summary>
    void Parse(string text);

    /// <summary>Drops the row objects that can be parsed again.</summary>
    void ClearCache();

    void LoadAll();

    void Destroy();
}
