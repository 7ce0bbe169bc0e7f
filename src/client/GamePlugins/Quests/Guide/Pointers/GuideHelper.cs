using System.Collections;
using fast_ui;
using mygui;

namespace task_guide;

/// <summary>The arrow and the companion's bubble, as routines that last as long as they show.</summary>
public static class GuideHelper
{
    private const int TargetPollMs = 1000;

    /// <summary>Points at a control until it is clicked, is gone, or <paramref name="update_handler"/> gives up.</summary>
    /// <param name="go_click">The control whose click counts, when that is not the one pointed at.</param>
    /// <param name="answered_content">
    /// The words to show once a tap elsewhere has been answered, when <paramref name="content"/> begins with a note about the tap
    /// before, which that answer puts behind the player.
    /// </param>
    public static IEnumerator ShowArrowTip(
        UINode go_tip, string content, ArrowType dir, bool lock_input = false, bool pause = false, Action click_handler = null,
        Func<bool> update_handler = null, bool is_down = false, UINode go_click = null, SceneObject select_area = null,
        UILogic attach_logic = null, GetTipContent gettip = null, ClickInfo info = null, PanelClick click = null,
        bool lock_effct_unlock = false, string answered_content = null)
    {
        go_click ??= go_tip;
        ArrowTipPanel arrow = UIManager.ShowPanel<ArrowTipPanel>();
        arrow.SetInfo(
            go_tip, dir, content, lock_input ? go_click : null, select_area: select_area?.RectTransform,
            show_lockeffect_nolock: lock_effct_unlock);
        if (pause)
            PauseLocalFight();

        bool clicked = false;
        UINode.BordcastEvent += OnEvent;
        Task.SetLeave(Leave);
        // Null is the next frame, as 0 is, without boxing a number in every frame.
        while (IsOpening(arrow))
            yield return null;

        while (!clicked && go_tip != null && go_click != null && IsShown(arrow))
        {
            if (info?.get_comp != null)
                arrow.UpdateTarget(info.get_comp(click, attach_logic, info));
            if (update_handler?.Invoke() == false)
                break;
            if (attach_logic is { has_show: false } && click is not { ignore_not_top_active: true })
                break;
            if (gettip != null)
                arrow.SetMsgContent(gettip());
            yield return null;
        }

        bool Counts(UINode sender) =>
            select_area == null ? sender == go_click : !lock_input || SceneNodeUtils.IsChildOf(sender.SceneObject, select_area);

        void OnEvent(UIEventData e)
        {
            if (e.type == UIEvent.Click && answered_content != null && !SceneNodeUtils.IsChildOf(e.sender.SceneObject, arrow.SceneObject))
            {
                arrow.SetMsgContent(answered_content);
                answered_content = null;
            }

            if (e.type != (is_down ? UIEvent.Down : UIEvent.Click) || !Counts(e.sender))
                return;

            clicked = true;
            click_handler?.Invoke();
        }

        void Leave()
        {
            if (info is { is_complete: true })
                PluginMM.task_guide.model.SendRsyncGuide((int)click.id, true);
            UINode.BordcastEvent -= OnEvent;
            UIManager.HidePanel(arrow);
            GuideManager.Trace("ShowArrowTip, leave, go_tip:{0}", go_tip);
        }
    }

    /// <summary>Points at a control for as long as it exists.</summary>
    public static IEnumerator ShowArrowTip(UINode target, ArrowType type, string tips)
    {
        UIManager.ShowPanel<ArrowTipPanel>().SetInfo(target, type, tips, null, bShow: true, show_eft: false);
        Task.SetLeave(UIManager.HidePanel<ArrowTipPanel>);
        while (target != null)
            yield return TargetPollMs;
    }

    /// <summary>Shows an arrow that the caller hides. With <paramref name="target_tip"/> its finger drags there.</summary>
    public static ArrowTipPanel ShowArrowTip(
        UINode go_tip, string content, ArrowType dir, bool lock_input, SceneObject target_tip, bool check_input)
    {
        ArrowTipPanel arrow = UIManager.ShowPanel<ArrowTipPanel>();
        arrow.SetInfo(go_tip, dir, content, lock_input ? go_tip : null, check_input: check_input, target_goal: target_tip);
        return arrow;
    }

    /// <summary>
    /// Shows the companion's bubble until the player has paged through it. It keeps clear of <paramref name="about"/>, the control
    /// that its words speak of, and of the texts in <paramref name="read"/>, which they speak of too, when those are given.
    /// </summary>
    public static IEnumerator ShowCenterTip(string content, bool pause, bool is_main_ui, UINode about = null, UINode read = null)
    {
        GuideManager.Trace("ShowCenterTip, start, content:{0}", content);
        GirlTipPanel bubble = UIManager.ShowPanel<GirlTipPanel>();
        if (is_main_ui)
            bubble.SetAsMainUI();
        bubble.ShowTip(content, pause, null);
        bubble.SpeakOf(about);
        bubble.SpokenOfTexts = read;
        while (IsOpening(bubble))
            yield return 0;

        Task.SetLeave(() => GuideManager.Trace("ShowCenterTip, leave, content:{0}", content));
        while (IsShown(bubble))
            yield return 0;
    }

    private static bool IsOpening(MyPanel panel) => panel != null && !panel.has_show;

    private static bool IsShown(MyPanel panel) => panel != null && panel.has_show;

    // Monsters that a server moves can't be made to wait.
    private static void PauseLocalFight()
    {
        if (!PluginMM.scene.model.is_local_ai)
            return;

        TimeUtils.SetTimeScale(0);
        Task.SetLeave(TimeUtils.ResumeTimeScale);
    }
}
