/*
 * Turns the server's pop-up message into a panel of pictures. The model's event brings the message
 * to OnPopActPicsUp, which clears outdated choices, fills the static fields of PopActNoticePanel,
 * starts LoadImages and schedules ShowFirstAlert. After the delay, that method opens the panel at
 * the first picture the model still allows. The panel's static fields must therefore be filled
 * before it is shown.
 */
using entity;
using mygui;

/// <summary>Activities: opens their panel, asks for their list after the first scene entry, and shows the server's pop-up pictures.</summary>
public partial class ActivityControl : Control
{
    private const int PopUpDelayMs = 2000;
    private const string PopUpCall = "Task.OnPopActPicsUp";

    public ActivityModel model;

    /// <summary>The pop-up pictures stand over the world, or are about to.</summary>
    public static bool IsPopUpShowing => Task.IsDelayCallPending(PopUpCall) || UIManager.FindPanel<PopActNoticePanel>() != null;

    public override void OnAppInit() => model.PopActPicsUpEvent.AddLisenter(OnPopActPicsUp);

    public override void OnPostFirstEnterScene() => model.RequestActivitys();

    public void ShowMainActivityPanel() => UIManager.ShowPanel<ActivityMainPanel>();

    public void OnPopActPicsUp(M2C_ACTIVITY_POP_ACT_PICS data)
    {
        // Runs before the address check, so old choices are cleared even when no picture can be
        // loaded, and before ShowFirstAlert asks IsAlert, which reads the same keys.
        ExpireOldChoices(TimeUtils.GetServerTimeSec());
        string base_url = App.notice_url?.img_url;
        if (string.IsNullOrEmpty(base_url))
            return;

        PopActNoticePanel.load_pics = [];
        PopActNoticePanel.index = 0;
        PopActNoticePanel.action_types = data.action_types ?? [];
        PopActNoticePanel.action_params = data.action_params ?? [];
        PopActNoticePanel.titles = data.titles ?? [];
        PopActNoticePanel.has_choose = false;

        List<string> urls = [.. (data.pop_act_pics ?? []).Select(pic => base_url + pic)];
        Task.Run(LoadImages(urls, PictureWidth, PictureHeight));
        Task.DelayCall(PopUpCall, PopUpDelayMs, ShowFirstAlert);
    }

    /// <summary>A choice made a whole day or more ago is forgotten, whatever the player ticked.</summary>
    public static void ExpireOldChoices(int now_sec)
    {
        DateTime now = TimeUtils.GetServerTimeAsDateTime_AtSec(now_sec);
        // Only values of three parts with a numeric last part, the closing second, can expire;
        // emptied ones no longer match. The list is complete before the writes below begin.
        List<string> expired = [.. MyPlayerPrefs.dicts
            .Where(entry => entry.Key.Contains(ActivityModel.PopKey, StringComparison.Ordinal))
            .Where(entry => entry.Value.Split('_') is [_, _, var stamp] && int.TryParse(stamp, out int closed)
                && (now - TimeUtils.GetServerTimeAsDateTime_AtSec(closed)).TotalSeconds >= TimeUtils.SecondsPerDay)
            .Select(entry => entry.Key)];
        foreach (string key in expired)
            MyPlayerPrefs.SetString(key, "");
    }

    private void ShowFirstAlert()
    {
        int[] types = PopActNoticePanel.action_types ?? [];
        // An index, not a type: with types 3 and 5, and 3 ticked away, this gives 1.
        int first = Array.FindIndex(types, model.IsAlert);
        if (first < 0)
            return;

        PopActNoticePanel.index = first;
        UIManager.ShowPanel<PopActNoticePanel>();
    }
}
