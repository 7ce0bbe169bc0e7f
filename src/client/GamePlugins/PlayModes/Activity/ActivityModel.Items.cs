using entity;

// The task items of each activity that a panel has asked for, such as the top-up activity's packs.
public partial class ActivityModel
{
    public readonly MyEvent ActivityItemsChangeEvent = new();

    /// <summary>Activity id to its items; null until the first item list, and again after a reload.</summary>
    public Dictionary<int, List<ChActivityItem>> activity_dic_items;

    /// <summary>The first activity of a module; null while there is none.</summary>
    public ChActivity GetActivityByModule(int module) => activity_infos?.Find(activity => activity.module_id == module);

    public void RequestActivityItems(int act_id) =>
        PluginApp.network.SendProto(new C2M_ACTIVITY_GET_ITEMS { act_id = act_id, lang = BuilderConfig.lang_id });

    /// <summary>The stored list itself, which the activity panel sorts in place; a new empty list when none is stored.</summary>
    public List<ChActivityItem> GetActivityItemsByActId(int act_id) =>
        activity_dic_items?.GetValueOrDefault(act_id) ?? [];

    /// <summary>Asks for an item's reward. Only the item update that follows changes the list.</summary>
    public void RequestWelfareRewardItem(ChActivityItem itm) =>
        PluginApp.network.SendProto(new C2M_ACTIVITY_FETCH_REWARD { act_id = itm.act_id, item_id = itm.item_id });

    public void RecvGetItems(M2C_ACTIVITY_GET_ITEMS data)
    {
        activity_dic_items ??= [];
        activity_dic_items[data.act_id] = [.. data.items ?? []];
        ActivityItemsChangeEvent.Invoke();
    }

    /// <summary>Changes the stored items that the updates name; those of activities or items not stored are dropped.</summary>
    public void UpdateItems(M2C_ACTIVITY_ITEM_UPDATE data)
    {
        if (activity_dic_items == null)
            return;

        foreach (ChActivityItemForUpdate update in data.updates ?? [])
        {
            if (activity_dic_items.GetValueOrDefault(update.act_id)?.Find(item => item.item_id == update.item_id) is { } item)
                ConvertUtils.SetProperty(item, update);
        }
        ActivityItemsChangeEvent.Invoke();
    }
}
