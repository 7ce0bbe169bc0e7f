using entity;

// The items that an activity offers, such as the top-up activity's packs.
public partial class ActivityModel
{
    public readonly MyEvent ActivityItemsChangeEvent = new();

    /// <summary>The running activity of a module; null while there is none.</summary>
    [Unbuilt]
    public ChActivity GetActivityByModule(int module) => null;

    [Unbuilt]
    public void RequestActivityItems(int act_id) { }

    [Unbuilt]
    public List<ChActivityItem> GetActivityItemsByActId(int act_id) => [];
}
