/*
 * Loadings report their bytes through Add, and rate is worked out from the sums on each read. Call
 * Clear before a new round, or named files are skipped and unnamed ones count twice.
 */
namespace resource;

/// <summary>The summed progress of several loadings, in which a file that they share counts once.</summary>
public class ProgressInfo
{
    private HashSet<string> _names;
    private int _bytes_loaded;
    private int _bytes_total;

    public int bytesLoaded => _bytes_loaded;

    public int bytesTotal => _bytes_total;

    public float rate
    {
        get
        {
            // With a total of 0, 0/0 is NaN and gives 0, while 5/0 is infinity and clamps to 1.
            var quotient = (float)_bytes_loaded / _bytes_total;
            return float.IsNaN(quotient) ? 0 : Math.Clamp(quotient, 0, 1);
        }
    }

    public void Add(int loaded, int total, string name = null)
    {
        if (name != null && !(_names ??= []).Add(name))
            return;

        _bytes_loaded += loaded;
        _bytes_total += total;
    }

    public void Clear()
    {
        _names?.Clear();
        _bytes_loaded = 0;
        _bytes_total = 0;
    }

    public override string ToString() => string.Format("{0},{1:N3}/{2:N3}", rate, _bytes_loaded, _bytes_total);
}
