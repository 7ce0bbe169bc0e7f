using System.Collections;
using entity;
using fast_ui;
using mygui;

// The strip that shows the hints in turn, and the button of their list.
public partial class FunctionLogic
{
    private const string NoticeTask = "FunctionLogic.UpdateNotice";
    private const int NoticeTurnMs = 6000;

    /// <summary>
    /// How long after the strip turns the eye is still on the hint before: reading a new line and reaching it takes longer, so a finger
    /// that lands sooner was sent for that one.
    /// </summary>
    private const float GlanceSeconds = 0.5f;

    private NoticeBase _shown_notice;
    private NoticeBase _previous_notice;
    private float _turned_at;

    /// <summary>The hint that the finger on the strip came down for; its tap opens this one, whatever the strip shows by then.</summary>
    private NoticeBase _pressed_notice;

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
            (_previous_notice, _shown_notice, _turned_at) = (_shown_notice, row, AppTime.time);
            yield return NoticeTurnMs;

            // The line under a finger that rests on the strip is the one its tap opens, so it stays until the finger is up.
            while (IsPressed(strip))
                yield return null;
        }
    }

    private static bool IsPressed(UINode strip) => strip.FindChild("btn", false)?.FindComponent<ButtonBase>() is { IsDown: true };

    // The strip may turn between the moment the player reads a hint and the tap, and then opened one they had not read: the tap
    // goes to the hint the finger came down on, which the strip keeps while the finger is down, or to the one the eye was still on
    // just after a turn. Listed in docs/departures.md.
    private void PressNotice() => _pressed_notice = IsEyeStillOnPrevious() ? _previous_notice : _shown_notice;

    private bool IsEyeStillOnPrevious() => AppTime.time - _turned_at < GlanceSeconds && _previous_notice != null
        && PluginMM.notice.model.GetNoticesLt(true).Contains(_previous_notice.id);

    /// <summary>The hint that a tap on the strip opens: the one the finger came down for, else the one the strip holds.</summary>
    private NoticeBase TakePressedNotice(NoticeBase on_strip)
    {
        NoticeBase pressed = _pressed_notice ?? on_strip;
        _pressed_notice = null;
        return pressed;
    }
}
