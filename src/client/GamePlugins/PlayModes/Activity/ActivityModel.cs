using entity;

/// <summary>
/// The server's time-limited activities: their list, the task items of those a panel has asked for, and the activity types with
/// their tab pictures. Recharge offers (module 1) are kept here too, but only the top-up screen shows them.
/// </summary>
public partial class ActivityModel : Model
{
    /// <summary>The start of every preference key that remembers how a pop-up picture was closed.</summary>
    public const string PopKey = "ActivityModel.Pop";

    public readonly MyEvent ActivityInfoChangeEvent = new();
    public readonly MyEvent ActivitySortsChangeEvent = new();
    public readonly MyEvent<M2C_ACTIVITY_POP_ACT_PICS> PopActPicsUpEvent = new();

    /// <summary>Null until the first list, and again after a reload.</summary>
    public List<ChActivity> activity_infos;

    /// <summary>The last type list; a reload keeps it.</summary>
    public M2C_ACTIVITY_GET_ACTIVITY_TYPES type_infos;

    public override void OnAppInit() => OpcodeMap.AddCallback_Protobufs(this);

    public override void OnRestart() => ClearAllActivityData();

    /// <summary>A new day lets every pop-up show again, for every character of this device.</summary>
    public override void OnDayZeroChange()
    {
        foreach (string key in MyPlayerPrefs.dicts.Keys.Where(key => key.Contains(PopKey, StringComparison.Ordinal)).ToList())
            MyPlayerPrefs.SetString(key, "");
    }

    public void RequestActivitys() => PluginApp.network.SendProto(new C2M_ACTIVITY_GET_LIST { lang = BuilderConfig.lang_id });

    public void RequestActSortInfo() => PluginApp.network.SendProto(new C2M_ACTIVITY_GET_ACTIVITY_TYPES());

    public void RecvActivitys(M2C_ACTIVITY_GET_LIST data)
    {
        activity_infos = data.activitys;
        ActivityInfoChangeEvent.Invoke();
    }

    /// <summary>Changes what the update carries; an activity the list lacks is added with only those fields.</summary>
    public void RecvUpdateActivity(M2C_ACTIVITY_UPDATE data)
    {
        if (activity_infos == null)
            return;

        foreach (ChActivityForUpdate update in data.updates ?? [])
        {
            if (activity_infos.Find(activity => activity.id == update.id) is { } known)
                ConvertUtils.SetProperty(known, update);
            else
                activity_infos.Add((ChActivity)ConvertUtils.SetProperty(new ChActivity(), update));
        }
        ActivityInfoChangeEvent.Invoke();
    }

    public void RecvActSortInfo(M2C_ACTIVITY_GET_ACTIVITY_TYPES data)
    {
        type_infos = data;
        ActivitySortsChangeEvent.Invoke();
    }

    public void RecvActivityReload(M2C_ACTIVITY_RELOAD data)
    {
        ClearAllActivityData();
        RequestActivitys();
    }

    public void RecvPopActPics(M2C_ACTIVITY_POP_ACT_PICS data) => PopActPicsUpEvent.Invoke(data);

    public void ClearAllActivityData()
    {
        activity_infos = null;
        activity_dic_items = null;
    }

    /// <summary>The activities of one tab, in list order; never recharge offers.</summary>
    public List<ChActivity> GetActivitysByType(int type) =>
        [.. Listed().Where(activity => activity.activity_type == type)];

    public bool HasRed() => Listed().Any(activity => activity.state == ActivityDefs.ACT_STATE_RED_DOT);

    public int GetActsNumExRechage() => Listed().Count();

    /// <summary>Whether the pop-up picture of that type may show: not when the player ticked "do not remind" for it.</summary>
    public bool IsAlert(int type)
    {
        string key = PopKeyOf(PluginMM.role.model.role.gcid, type);
        string[] parts = MyPlayerPrefs.GetString(key).Split('_');
        if (parts.Length != 3)
        {
            MyPlayerPrefs.SetString(key, "");
            return true;
        }
        return !(parts[0] == type.ToString() && parts[1] == "1");
    }

    public static string PopKeyOf(long gcid, int type) => $"{PopKey}{gcid}_{type}";

    private IEnumerable<ChActivity> Listed() =>
        (activity_infos ?? []).Where(activity => activity.module_id != ActivityDefs.MODULE_ID_RECHARGE);
}
