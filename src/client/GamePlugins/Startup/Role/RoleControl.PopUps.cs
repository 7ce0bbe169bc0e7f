using System.Collections;
using mygui;

// Pop-ups wait here until the scene is ready and no cut scene plays, and then play one kind at a time.
public partial class RoleControl
{
    public const int PRI_TASK_DELIVERED = 1;
    public const int PRI_GROWTH = 2;
    public const int PRI_NEW_FUNC = 3;
    public const int PRI_LONG = 4;
    public const int PRI_TASK_ACCEPTED = 5;

    private const float Pause = 1;
    private const float LongPause = 2;
    private const string LevelUpEffect = "520052";

    private static readonly int[] s_play_order = [PRI_TASK_DELIVERED, PRI_TASK_ACCEPTED, PRI_LONG, PRI_GROWTH, PRI_NEW_FUNC];

    /// <summary>Cleared while an equipment upgrade shows its result, which the fight-capacity panel would cover.</summary>
    public bool is_show_fight = true;

    private readonly Dictionary<int, List<Action>> _call_backs = [];
    private readonly Task _fight_waiting = new(true);
    private readonly Task _level_waiting = new(true);
    private int _held_fight;

    // A new level changes the might in the updates that follow it; until the level's effect plays, those changes are the level's,
    // not an answer to what the player did.
    private bool _fight_by_level;
    private readonly List<int> _filter_ids = [PRI_TASK_DELIVERED, PRI_GROWTH, PRI_NEW_FUNC];
    private float _time;
    private float _delay_time = Pause;

    public void OnEnterScene() => is_show_fight = true;

    public void LevelUpChange()
    {
        _fight_by_level = true;
        AddAction(HeraldLevel, PRI_GROWTH);
    }

    // "Level Up!" stands across the middle of the screen, where a full-screen panel or a feature's window has its rows, as the
    // patrol's monster row and the quest board's quests whose rewards brought the level: over one it waits until the player is back
    // in the world, and plays once for all the levels that came meanwhile, as "Quest Complete" does. A deliberate departure, listed
    // in docs/departures.md.
    private void HeraldLevel()
    {
        if (!UIManager.HasFeaturePanel())
        {
            PluginMM.main_ui.ShowEffect(LevelUpEffect, "", false, 0);
            return;
        }

        if (!_level_waiting.IsRunning)
            _level_waiting.Start(HeraldLevelOnceBack());
    }

    private static IEnumerator HeraldLevelOnceBack()
    {
        while (UIManager.HasFeaturePanel() || PluginMM.scene.model.state != SceneEntryState.Ready)
            yield return 0;
        PluginMM.main_ui.ShowEffect(LevelUpEffect, "", false, 0);
    }

    public void UpdateFight(int num)
    {
        bool by_level = _fight_by_level;
        AddAction(() => ShowFight(num, by_level), PRI_GROWTH);
    }

    public void AddAction(Action call_back, int pri)
    {
        _call_backs.TryAdd(pri, []);
        _call_backs[pri].Add(call_back);
    }

    /// <summary>Whether pop-ups are waiting, or the last one played has not had its pause yet.</summary>
    public bool IsPlayingPopUps() => _call_backs.Count > 0 || (_time > 0 && Clock.RealTime - _time < _delay_time);

    /// <summary>Whether a waiting pop-up should keep the player from going on with a quest; a new function's news waits past the queue.</summary>
    public bool IsNoContinueTk() => _filter_ids.Exists(_call_backs.ContainsKey) || PluginMM.task_guide.IsNewsWaiting;

    public void PlayCallBacks()
    {
        bool is_pausing = _time > 0 && Clock.RealTime - _time < _delay_time;
        if (_call_backs.Count == 0 || PluginMM.scene.model.state != SceneEntryState.Ready || is_pausing)
            return;
        if (UIManager.FindPanel<scenario.FilmViewPanel>() != null)
            return;

        int pri = Array.Find(s_play_order, _call_backs.ContainsKey);

        // The list leaves the queue first, so that a callback which throws or queues another can't jam it.
        if ((pri == PRI_GROWTH && !CanShowGrowth()) || !_call_backs.Remove(pri, out List<Action> acts))
            return;

        _fight_by_level &= pri != PRI_GROWTH;
        _time = Clock.RealTime;
        _delay_time = pri == PRI_LONG ? LongPause : Pause;
        Play(acts);
    }

    // The power bar stands where a talk's lines are written, so it waits for the talk to end; and, drawn above boxes and results,
    // it waits until they close, as it would cover their text. A deliberate departure, listed in docs/departures.md.
    private bool CanShowGrowth() =>
        is_show_fight && UIManager.FindPanel<NpcDailogPanel>() is not { has_show: true } && !UIManager.HasBoxUpTo(PanelDepth.Alert);

    public void Play(List<Action> acts) => acts.ForEach(act => act());

    // Over a full-screen panel the power bar answers what the player did there; one that a fight behind the panel or a new level
    // brought would stand over the panel's texts and buttons for nothing the player did there, as a level that a patrol's reward
    // brings set it over the patrol's buttons, so it waits until the panel has closed, with all the change that came meanwhile, as
    // the tips of the fight's gains do. A deliberate departure, listed in docs/departures.md.
    private void ShowFight(int num, bool by_level)
    {
        bool is_aside = GainTips.IsFightBehindPanel() || (by_level && UIManager.HasFeaturePanel());
        if (!_fight_waiting.IsRunning && !is_aside)
        {
            UIManager.ShowPanel<RoleFightPanel>().SetFight(num);
            return;
        }

        _held_fight += num;
        if (!_fight_waiting.IsRunning)
            _fight_waiting.Start(ShowFightOnceBack());
    }

    private IEnumerator ShowFightOnceBack()
    {
        while (UIManager.HasFeaturePanel() || !CanShowGrowth())
            yield return 0;

        (int num, _held_fight) = (_held_fight, 0);
        if (num != 0)
            UIManager.ShowPanel<RoleFightPanel>().SetFight(num);
    }
}
