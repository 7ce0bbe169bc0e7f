/*
 * These handlers change state slots, the time scale or the runner's own flags, and pass the rest
 * to the scenario manager or the scene. Skipping takes two steps: SetSkip stores a state id and a
 * screen name in SkipPanel, and OnSkip gets both back when the button is pressed.
 */
using mygui;

namespace scenario;

// Actions that move the story on: states, the skip button, the game's pace, events and the way out.
public sealed partial class TriggerRunner
{
    private const string BlackScreenArg = "black_screen";
    private const string WhiteScreenArg = "white_screen";

    /// <summary>With this "skip" on its trigger row, skipping also leaves the scene.</summary>
    private const int SkipLeavesScene = 2;

    private static void HideSkip() => UIManager.HidePanel<SkipPanel>();

    private void SetSkip(TriggerBase act)
    {
        // Only the parameter's name counts, not its value. If a row has both screens, the later
        // one wins.
        string screen = act.GetParams().LastOrDefault(param => param.name is BlackScreenArg or WhiteScreenArg)?.name ?? "";
        // Set by any screen or by "no_reset", and |= keeps an earlier row's choice.
        _no_reset_skip |= screen != "" || act.GetInt(this, "no_reset") == 1;
        SkipPanel panel = UIManager.ShowPanel<SkipPanel>();
        panel.SetInfo(act.GetInt(this, "state_id"), screen);
        // Assigned rather than added, so a repeated SetSkip row does not make one press fire
        // twice.
        panel.OnSkipEvent = OnSkip;
    }

    private void OnSkip(int state_id, string args)
    {
        Trace("OnSkip");
        // State 0 or a negative slot leaves nothing to switch to, so the skip stops the run
        // instead.
        if (state_id != 0 && _state_idx >= 0)
            _mgr.SetState(_state_idx, _start_state, state_id);
        else
            Stop();

        if (args == BlackScreenArg)
            BlackView?.ShowPanel();
        else if (args == WhiteScreenArg)
            UIManager.ShowPanel<WhiteViewPanel>();
        if (_skip == SkipLeavesScene)
            PluginMM.scene.model.SendMoveToLast();
    }

    private void SetState(TriggerBase act)
    {
        _no_reset_skip |= act.GetInt(this, "no_reset") == 1;
        (int state_idx, int from) = (_state_idx, _start_state);
        // Without "target_id" the row changes the runner's own slot, starting from _start_state;
        // with it, the other trigger's slot and its present state are looked up.
        if (act.GetString(this, "target_id") is { Length: > 0 } target_id)
        {
            state_idx = _mgr.FindStateIdxByTriggerId(target_id, true);
            from = _mgr.GetState(state_idx);
        }
        if (state_idx >= 0)
            _mgr.SetState(state_idx, from, act.GetInt(this, "state"));
    }

    private void SetTime(TriggerBase act)
    {
        // A row without "scale" brings the pace back to 1.
        TimeUtils.SetTimeScale(act.GetFloat(this, "scale", 1));
        _has_set_timer = true;
    }

    // Stored scripts spell the delay "duation".
    private void SendGameEvent(TriggerBase act) =>
        PluginMM.scenario.SendGameEvent(act.GetString(this, "type"), act.GetInt(this, "duation"));

    private void EndGame(TriggerBase act)
    {
        // Once the end is set, another EndGame row only marks this runner and does not report a
        // second result.
        if (_mgr.IsEndGame)
        {
            _is_end = true;
            return;
        }
        _no_reset_skip = true;
        // Set before the call below, so an EndGame row that runs during that call takes the early
        // return.
        _mgr.SetEndGame();
        PluginMM.scene.CurrentBehavior?.ScenarioEndGame(
            act.GetInt(this, "is_win") != 0, act.GetInt(this, "scene_id"), act.GetInt(this, "x"), act.GetInt(this, "y"));
    }

    private void SceneEnter(TriggerBase act)
    {
        _is_end = true;
        PluginMM.scene.EnterScene(act.GetInt(this, "scene_id"));
    }

    private void PreLoadScene(TriggerBase act)
    {
        if (act.GetInt(this, "scene_id") is > 0 and int scene_id && DB.SceneBase[scene_id] is { } row)
            vorl_scene.SceneManager.instance.Preload(row.res_name);
    }
}
