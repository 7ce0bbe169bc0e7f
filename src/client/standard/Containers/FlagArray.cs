/// <summary>Slots that are taken or free, with a search for a run of free ones.</summary>
public sealed class FlagArray(int count)
{
    private readonly bool[] _arr = new bool[count];

    public bool[] GetBuff() => _arr;

    public void Set(int start, int count, bool value) => _arr.AsSpan(start, count).Fill(value);

    /// <summary>Where the first run of <paramref name="count"/> free slots starts, or -1.</summary>
    public int Find(int count)
    {
        int run = 0;
        for (int i = 0; i < _arr.Length; i++)
        {
            run = _arr[i] ? 0 : run + 1;
            if (run > 0 && run >= count)
                return i - run + 1;
        }
        return -1;
    }
}
