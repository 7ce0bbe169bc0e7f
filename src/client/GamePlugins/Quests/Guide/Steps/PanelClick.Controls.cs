/*
 * Carries out the commands that need one control of the panel. UseControl searches for the
 * control, then passes on the waits of the routine that Operate picks for the command, or of
 * MissControl when there is nothing usable. These routines share _stopped: it is set when the step
 * can't go on, and left alone when a command ends normally or is skipped.
 */
using System.Collections;
using fast_ui;

namespace task_guide;

// The commands that work on one control of the panel.
public sealed partial class PanelClick
{
    /// <summary>
    /// Limits the search of one command, while the step is already running; the patience of
    /// GuideGroup is spent before that, on the step's own check.
    /// </summary>
    private const float SearchSeconds = 3;

    private static bool IsActive(UINode control) => control != null && control.SceneObject.ActiveInHierarchy;

    private IEnumerable UseControl(ClickInfo info)
    {
        // The path is written back into the command, so a later error names the one really used. A
        // null path stops quietly, while an empty one is searched for in vain and ends in
        // MissControl.
        if (info.get_comp_id != null)
        {
            info.comp_id = info.get_comp_id(this, _logic, info);
            _stopped = info.comp_id == null;
        }

        // What a finder returns may still be on its way, as a list's item is. A path gets one chance once it is there.
        UINode control = null;
        float deadline = AppTime.time + SearchSeconds;
        while (!_stopped && (control == null || (info.get_comp != null && !IsActive(control))))
        {
            _stopped = !IsPanelUsable || IsPassed();
            // Running out of time leaves _stopped false, so MissControl decides whether the
            // absence matters. An unusable panel or a passed command sets it, and ends without an
            // error.
            if (_stopped || AppTime.time > deadline)
                break;

            control = info.get_comp != null ? info.get_comp(this, _logic, info) : FindControl(info.comp_id);
            yield return 0;
        }

        if (_stopped)
            yield break;

        // The control is tested again, since a frame has gone by since it was found.
        foreach (object wait in IsActive(control) ? Operate(info, control) : MissControl(info, control))
            yield return wait;
    }

    /// <summary>
    /// A missing child is normal while UseControl polls, so it must not raise an error.
    /// </summary>
    private UINode FindControl(string path) => string.IsNullOrEmpty(path) ? null : _panel.FindChild(path, raise_error: false);

    private IEnumerable Operate(ClickInfo info, UINode control) => info.cmd switch
    {
        Command.Click => AwaitClick(info, control),
        Command.Select => AwaitToggle(info, control),
        Command.SelectList => BindList(info, control),
        _ => Array.Empty<object>(),
    };

    private IEnumerable MissControl(ClickInfo info, UINode control)
    {
        if (info.ignore_no_comp)
            Trace("找不到控件, 忽略");

        string error = string.Format("找不到控件, comp_id:{0}, comp:{1}", info.comp_id, control);
        return FailUnlessIgnored(info, control == null ? error : error + "path:" + control.GetPath(), can_retry: true);
    }

    private IEnumerable AwaitToggle(ClickInfo info, UINode control)
    {
        Toggle toggle = info.toggle = control.FindComponent<Toggle>();
        if (toggle == null)
            return FailUnlessIgnored(info, "找不到 Toggle, comp:" + control);
        if (!control.interactable)
            return FailUnlessIgnored(info, "Toggle 不可点击, comp:" + control);

        Trace("toggle:{0}, is_on:{1}", toggle, toggle.IsOn);
        // Must come before the comparison below, or a toggle already in the wanted state would end
        // the command without a tap.
        if (info.select_opt == SelectOption.InitUnselectd)
            toggle.IsOn = !info.selected;
        if (toggle.IsOn == info.selected)
            return Array.Empty<object>();
        if (info.auto)
            return WaitOneFrame();

        return Point(control, GuideHelper.ShowArrowTip(control, null, info.dir, info.lock_input, false, OnClick, OnUpdate));
    }

    private IEnumerable BindList(ClickInfo info, UINode control)
    {
        info.list = control.FindComponent<List>();
        if (info.list == null)
            return Fail("找不到 List, comp:" + control, can_retry: false);

        // Called only after info.list is set, so that the handler can use the list.
        info.update_handler?.Invoke(info);
        return Array.Empty<object>();
    }

    private IEnumerable AwaitClick(ClickInfo info, UINode control)
    {
        // With an area the control is only what the arrow points at, so it need be neither a
        // button nor interactable.
        UINode area = info.get_comp == null ? FindControl(info.select_area_id) : null;
        if (area == null && !control.HasComponent<Button>() && !control.HasComponent<Toggle>())
            return FailUnlessIgnored(info, "找不到按钮, comp:" + control);
        if (area == null && !control.interactable)
            return FailUnlessIgnored(info, "按钮不可点击, comp:" + control);
        if (info.auto)
            return WaitOneFrame();

        string text = info.getTipContent != null ? info.getTipContent() : info.tip_id != null ? Lang.GetString(info.tip_id) : null;
        if (string.IsNullOrEmpty(text))
            return Stop();

        string first = GuideManager.FirstWords(text, info.lock_input);
        return Point(control, GuideHelper.ShowArrowTip(
            control, first, info.dir, info.lock_input, false, OnClick, OnUpdate, info.is_down,
            select_area: area?.SceneObject, attach_logic: _logic, gettip: info.getTipContent, info: info, click: this,
            lock_effct_unlock: info.lock_effect_unlock, answered_content: first == text ? null : text));
    }

    /// <summary>
    /// ShowArrowTip ends in the same way after a click, when the control is gone, or when OnUpdate
    /// gives up, so only _has_click tells them apart. Without a click the step stops, and counts as
    /// an error unless _passed is set.
    /// </summary>
    private IEnumerable Point(UINode control, IEnumerator arrow)
    {
        _pointed = control;
        StartArrowTip(control.SceneObject);
        yield return Task.Call(arrow);
        if (_has_click)
            yield break;

        _stopped = true;
        if (_passed)
            Trace("OnRun, passed");
        else
            SetComplete_Error(can_retry: true);
    }

    private static IEnumerable WaitOneFrame()
    {
        yield return 0;
    }

    private IEnumerable FailUnlessIgnored(ClickInfo info, string error, bool can_retry = false) =>
        info.ignore_no_comp ? Array.Empty<object>() : Fail(error, can_retry);

    /// <summary>
    /// An iterator, so _stopped is set only when the result is enumerated. Callers must return the
    /// sequence up to UseControl; dropping it would lose the failure.
    /// </summary>
    private IEnumerable Fail(string error, bool can_retry)
    {
        _stopped = true;
        yield return Task.Call(OnError(error, can_retry));
    }
}
