using System.Collections;
using mygui;

/// <summary>Runs the hints' actions and opens their list.</summary>
public class NoticeControl : Control
{
    private const float IdleSeconds = 1.5f;

    public NoticeModel model;

    public void ShowCallBack(int notice_id) => model.notices.GetValueOrDefault(notice_id)?.Invoke();

    public void ShowNoticeMainPanel(bool is_first) => UIManager.ShowPanel<NoticeMainPanel>().is_first = is_first;

    /// <summary>Offers the list for a moment, unless the player is already busy.</summary>
    public void ShowNoticePanelAsFirst() => SceneTask.Run(_delay_show());

    public void UpdateChangeScene() => model.ClearCacheLt();

    private IEnumerator _delay_show()
    {
        float deadline = AppTime.unscaledTime + IdleSeconds;
        while (AppTime.unscaledTime < deadline)
        {
            if (Touches.Count > 0 || Keys.Strokes.Length > 0)
                yield break;
            yield return 0;
        }

        if (model.GetNoticeNum() > 0)
            ShowNoticeMainPanel(true);
    }
}
