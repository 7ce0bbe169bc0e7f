using System.Collections;
using entity;
using fast_ui;
using mygui;

/// <summary>The tip that shows, one after another and a second each, the monster books whose level rose.</summary>
public class TjMonsterRewardTipsPanel : MyPanel
{
    private const string PlayTask = "TjMonsterRewardTipsPanel.Play";
    private const int ShowMs = 1000;
    private const string LevelEffect = "520077";

    private readonly List<int> _ids = [];

    // The tip comes and goes by itself and has no tap of its own; it stands over the book's tabs and list, which are tapped through it.
    public TjMonsterRewardTipsPanel() : base("tujian/monster_upgrade_tips") => _mouse_enabled = false;

    public void Add(int id) => _ids.Add(id);

    /// <summary>The books still waiting, the one on screen not counted.</summary>
    public IReadOnlyList<int> Waiting => _ids;

    protected override void OnShow() => StartTask(PlayTask, Play());

    private IEnumerator Play()
    {
        // The first book shows in the first update, so that those added right after showing are queued by then.
        yield return 0;
        while (_ids.Count > 0)
        {
            int id = _ids[0];
            _ids.RemoveAt(0);
            UpdateUI(id);
            yield return ShowMs;
        }
        PlayHide();
    }

    private void UpdateUI(int id)
    {
        TujianModel model = PluginMM.tujian.model;
        PlayEffect("level_info", LevelEffect);
        int monster = DB.MonsterBookBase.HasKey(id) ? DB.MonsterBookBase[id].monster_id : 0;
        if (DB.MonsterBase.HasKey(monster))
            SetImage("boss_head/icon", DB.MonsterBase[monster].pic_id);
        MonsterBook book = model.GetMonsterBook(id);
        SetText("level_info/level1", "Lv." + (book?.last_lv ?? 0));
        SetText("level_info/level2", "Lv." + (book?.level ?? 0));
        string rewards = book == null ? "" : model.GetRewards(id, book.level, true);
        FindChild<List>("arrtri_list").UpdateItems(rewards == "" ? [] : rewards.Split('|'), TjMonsterLogic.SetReward);
    }
}
