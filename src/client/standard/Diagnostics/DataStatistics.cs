/// <summary>A rolling window of samples. Slots that were never written count as 0 in every figure.</summary>
public sealed class DataStatistics(int num_samples)
{
    private readonly float[] _data_arr = new float[num_samples];
    private int _next_idx;

    public float LastValue { get; private set; }

    public float MinValue { get; private set; }

    public float MaxValue { get; private set; }

    public float TotalValue { get; private set; }

    public float AvgValue => TotalValue / NumSamples;

    public int NumSamples => _data_arr.Length;

    public void AddValue(float value)
    {
        _data_arr[_next_idx] = LastValue = value;
        _next_idx = (_next_idx + 1) % NumSamples;
        TotalValue = _data_arr.Sum();
        MinValue = _data_arr.Min();
        MaxValue = _data_arr.Max();
    }
}
