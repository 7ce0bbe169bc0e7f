using System.Collections;
using entity;
using fast_ui;
using mygui;

// The strip that shows the hints in turn, and the button of their list.
public partial class FunctionLogic
{
    private const string NoticeTask = "FunctionLogic.UpdateNotice";
    private const int NoticeTurnMs = 6000;

    public void UpdateNotice()
    {
        if (!has_show)
            return;

        bool shows = PluginMM.notice.model.GetNoticeNum() > 0
            && UIManager.FindPanel<MenuPanel>() is not { has_show: true }
            && MainUIPanel.mode.HasFlag(MainUIMode.Notice);
        SetActive("notice_tips", shows);
        if (shows)
            StartTask(NoticeTask, _play_notice());
        else
            StopTask(NoticeTask);
    }

    private static void ToggleNoticeList()
    {
        if (UIManager.FindPanel<NoticeMainPanel>() is { } list)
            list.PlayHide();
        else if (PluginMM.notice.model.GetNoticeNum() == 0)
            BaseMM.notice.ShowTip(Lang.GetString("role_notice"));
        else
            PluginMM.notice.ShowNoticeMainPanel(false);
    }

    private IEnumerator _play_notice()
    {
        UINode strip = FindChild("notice_tips");
        for (int index = 0; PluginMM.notice.model.GetNoticesLt(true) is { Count: > 0 } ids; index++)
        {
            if (index >= ids.Count)
                index = 0;

            NoticeBase row = DB.NoticeBase[ids[index]];
            UINodeHelper.SetText(strip, "Text", row.title);
            UINodeHelper.SetSprite(strip, "btn/pic", "main_ui/" + row.icon);
            UINodeHelper.SetData(strip, "btn", row);
            yield return NoticeTurnMs;
        }
    }
}
