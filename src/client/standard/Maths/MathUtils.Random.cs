public static partial class MathUtils
{
    private const int MaxDraws = 10000;

    public static T GetRandom<T>(T[] arr) => arr[Dice.Range(0, arr.Length)];

    /// <summary>Draws an index by percentages; -1 for the share that they leave short of 100.</summary>
    public static int GetRandomIndex(int[] probs)
    {
        int left = Dice.Range(0, 100);
        for (int i = 0; i < probs.Length; i++)
        {
            left -= probs[i];
            if (left < 0)
                return i;
        }
        return -1;
    }

    /// <summary>Distinct numbers from min to max, both included; null when the range has too few.</summary>
    public static int[] RandomNums(int min, int max, int n)
    {
        int available = max - min + 1;
        if (available < n)
            return null;
        if (available == n)
            return [.. Enumerable.Range(min, n)];

        var chosen = new int[n];
        for (int count = 0, draws = 0; count < n; draws++)
        {
            if (draws == MaxDraws)
            {
                Log.LogError("[RandomNums] 存在死循环");
                break;
            }
            int value = Dice.Range(min, max + 1);
            if (!chosen.AsSpan(0, count).Contains(value))
                chosen[count++] = value;
        }
        return chosen;
    }

    public static bool TestRand01(float prob) => Dice.Range(0f, 1f) < prob;

    /// <summary>A random point of a disc.</summary>
    public static Vector2 RandomRadius(float cx, float cy, float radius)
    {
        Vector2 point;
        do
            point = new Vector2(Dice.Range(-1f, 1f), Dice.Range(-1f, 1f));
        while (point.LengthSquared() > 1f);
        return new Vector2(cx, cy) + point * radius;
    }

    /// <summary>A random point of the square round a position, at its height.</summary>
    public static Vector3 GetRandomPos(Vector3 pos, float range) =>
        pos + new Vector3(Dice.Range(-range, range), 0f, Dice.Range(-range, range));
}
