/*
 * Shows a left-pointing arrow at the HUD's task object, only when that object is active, can take
 * input and the main role is idle.
 */
using System.Collections;
using fast_ui;
using mygui;

namespace task_guide;

/// <summary>Points an idle player at the tracker, until the character has outgrown the reminder.</summary>
public sealed class UseTaskGuide : GuideBase
{
    private const int LastRemindedLevel = 14;

    protected override bool OnCheck()
    {
        UINode item = PluginMM.main_ui.GetTaskObject();
        if (item == null || !item.SceneObject.ActiveInHierarchy)
            return FailCheck("no item, item:{0}", item);
        if (!UIManager.IsCanInput(item.SceneObject))
            return FailCheck("cant input, item:{0}", item);
        return PluginMM.mainRole.IsIdle || FailCheck("idle:{0}, is_runing:{1}", false, is_runing);
    }

    protected override IEnumerator OnRun()
    {
        yield return Task.Call(GuideHelper.ShowArrowTip(PluginMM.main_ui.GetTaskObject(), content: null, ArrowType.Left));
        // The level is read after the arrow's task ends: at 14 the run finishes without completing
        // the step, at 15 it completes it.
        if (main_role.level > LastRemindedLevel)
            SetComplete_Self();
    }
}
