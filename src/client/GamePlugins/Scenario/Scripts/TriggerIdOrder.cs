namespace scenario;

/// <summary>
/// Dictionary order: punctuation, then digits, then letters whatever their case; of two ids that differ only in case, the lower one first.
/// It numbers the state slots that all clients of a scene share, so it must not depend on the machine.
/// </summary>
public sealed class TriggerIdOrder : IComparer<string>
{
    public static readonly TriggerIdOrder Instance = new();

    public int Compare(string a, string b)
    {
        for (int i = 0; i < Math.Min(a.Length, b.Length); i++)
        {
            int order = Rank(a[i]).CompareTo(Rank(b[i]));
            if (order != 0)
                return order;
        }
        return a.Length != b.Length ? a.Length - b.Length : string.CompareOrdinal(b, a);
    }

    private static (int Kind, char Sign) Rank(char c) => c switch
    {
        '_' => (0, c),
        >= '0' and <= '9' => (2, c),
        _ when char.IsAsciiLetter(c) => (3, char.ToLowerInvariant(c)),
        _ => (char.IsAscii(c) ? 1 : 4, c),
    };
}
