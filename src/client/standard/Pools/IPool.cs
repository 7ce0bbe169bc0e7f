/// <summary>A pool as <see cref="PoolManager"/> sees it.</summary>
public interface IPool
{
    string Name { get; }

    /// <summary>Free objects held now.</summary>
    int Count { get; }

    /// <summary>Requests since the last <see cref="Clear"/>.</summary>
    int CountGet { get; }

    /// <summary>How many of those requests needed a new object.</summary>
    int CountCreate { get; }

    /// <summary>Drops the free objects and resets the counters.</summary>
    void Clear();
}
