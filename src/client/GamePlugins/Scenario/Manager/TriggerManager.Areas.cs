namespace scenario;

// Spawn areas, which are used in turn.
public sealed partial class TriggerManager
{
    private const string LastAreaType = "last";

    private readonly List<AreaInfo> _area_list = [];
    private AreaInfo _last_area;

    public void AddArea(string go_id, string[] types) => _area_list.Add(new AreaInfo { go_id = go_id, types = types });

    /// <summary>One of the least used areas of a type; null when there is none.</summary>
    public string GetRandomAreaId(string type)
    {
        if (type == LastAreaType)
            return GetLastAreaId();
        List<AreaInfo> serving = _area_list.FindAll(area => area.types.Contains(type));
        if (serving.Count == 0)
            return null;
        int fewest = serving.Min(area => area.used_count);
        serving.RemoveAll(area => area.used_count > fewest);
        _last_area = serving[Dice.Range(0, serving.Count)];
        return GetLastAreaId();
    }

    /// <summary>Counts as one more use of it.</summary>
    public string GetLastAreaId()
    {
        _last_area?.used_count += 1;
        return _last_area?.go_id;
    }

    private void InitArea() => ClearArea();

    private void ClearArea()
    {
        _area_list.Clear();
        _last_area = null;
    }
}

/// <summary>A node under the scenario root at which objects may be added.</summary>
public sealed class AreaInfo
{
    public string go_id;
    public string[] types;
    public int used_count;

    public override string ToString() =>
        string.Format("go_id:{0}, types:{1}, used_count:{2}", go_id, StringUtils.FormatArray(types), used_count);
}
