/*
 * Keeps two tables of the server's counters, which other code looks up by type or by counter id,
 * and raises one change event for each message once its entries are stored.
 */
using entity;

// How often things may still be done.
public partial class RoleModel
{
    public readonly MyEvent CountsChangeEvent = new();
    public readonly MyEvent Counts2ChangeEvent = new();

    private readonly Dictionary<int, Ch_Counter> _counter = [];
    private readonly Dictionary<int, Ch_Counter2> _counter2 = [];

    public Ch_Counter GetCounts(int type) => _counter.GetValueOrDefault(type);

    public Ch_Counter2 GetCounts2(int count_id) => _counter2.GetValueOrDefault(count_id);

    public void RecvCounterUpdate(M2C_CHARACTER_COUNTERS_UPDATE data)
    {
        foreach ((int type, Ch_Counter counter) in data.counters ?? [])
            _counter[type] = counter;
        CountsChangeEvent.Invoke();
    }

    public void RecvCounterUpdate2(M2C_CHARACTER_COUNTERS2_UPDATE data)
    {
        foreach (Ch_Counter2 counter in data.counters ?? [])
        {
            // A counter already held is changed in place, so a reference got from GetCounts2 stays
            // current; the first table puts the new object in the old one's place.
            if (!_counter2.TryAdd(counter.counter_id, counter))
                ConvertUtils.SetProperty(_counter2[counter.counter_id], counter);
        }

        Counts2ChangeEvent.Invoke();
    }
}
