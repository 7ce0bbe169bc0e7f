/// <summary>The hints: what the player could do now. Each feature adds and removes its own, with the action that a tap runs.</summary>
public class NoticeModel : Model
{
    public readonly MyEvent NoticesChangeEvent = new();

    /// <summary>In the order of addition.</summary>
    public readonly OrderedDictionary<int, Action> notices = [];

    /// <summary>Deleted from the list by the player since login.</summary>
    public readonly HashSet<int> cache_notices = [];

    /// <summary>Dismissed by their features for the rest of the login.</summary>
    public readonly HashSet<int> online_notices = [];

    public override void OnRestart()
    {
        notices.Clear();
        cache_notices.Clear();
        online_notices.Clear();
    }

    public void AddNotice(int notice_id, Action call_back)
    {
        if (online_notices.Contains(notice_id))
            return;

        if (notices.TryAdd(notice_id, call_back))
            NoticesChangeEvent.Invoke();
        else
            notices[notice_id] = call_back;
    }

    /// <summary>With <paramref name="is_online"/> the hint cannot come back before the next login.</summary>
    public void RemoveNotice(int notice_id, bool is_online = false)
    {
        if (is_online)
            online_notices.Add(notice_id);
        if (notices.Remove(notice_id))
            NoticesChangeEvent.Invoke();
    }

    public void RemoveNotices(List<int> ids) => ids.ForEach(id => RemoveNotice(id));

    /// <summary>The hints that count. Without <paramref name="is_filter"/> that includes those which the player has switched off.</summary>
    public List<int> GetNoticesLt(bool is_filter) =>
        [.. notices.Keys.Where(id => !IsGated(id) && !cache_notices.Contains(id) && (!is_filter || IsSwitchedOn(id)))];

    /// <summary>The hint stands in the list as the player sees it.</summary>
    public bool Lists(int notice_id) =>
        notices.ContainsKey(notice_id) && !cache_notices.Contains(notice_id) && !IsGated(notice_id) && IsSwitchedOn(notice_id);

    public int GetNoticeNum() => notices.Count == 0 ? 0 : GetNoticesLt(true).Count;

    public void AddToCache(int notice_id) => cache_notices.Add(notice_id);

    public void ClearCacheLt() => cache_notices.Clear();

    public bool IsSwitchedOn(int notice_id) => MyPlayerPrefs.GetInt(PreferenceOf(notice_id), 1) != 0;

    /// <summary>Switches a kind of hint on or off for this character. The caller saves the preferences.</summary>
    public void AddNoticeState(int notice_id, bool is_ts) => MyPlayerPrefs.SetBoolean(PreferenceOf(notice_id), is_ts);

    /// <summary>The hint that stands for a sort of server prompt; 0 for none.</summary>
    public int GetIdByServerRedNode(int id) => DB.NoticeBase.Find(row => row.server_red_id == id)?.id ?? 0;

    private static string PreferenceOf(int notice_id) => PluginMM.role.model.role?.gcid + "notice_" + notice_id;

    private static bool IsGated(int notice_id) =>
        DB.NoticeBase.HasKey(notice_id) && DB.NoticeBase[notice_id].func_id is > 0 and var func_id && !PluginMM.role.IsFuncOpen(func_id);
}
