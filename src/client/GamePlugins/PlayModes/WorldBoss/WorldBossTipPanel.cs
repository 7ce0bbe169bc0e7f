/*
 * Shows the name and head of the boss whose id SetBossId stored, and on btn_go hands that boss to
 * auto-play. OnShow and GoThere both read the stored id, so it must be set before either runs;
 * OnHide clears it.
 */
using entity;
using mygui;

/// <summary>A world boss picked on the map: its name and head, and a way there.</summary>
public class WorldBossTipPanel : MyPanel
{
    /// <summary>The boss's <c>monster_id</c>.</summary>
    private int _select_boss_id;

    public WorldBossTipPanel() : base("map/boss_tip")
    {
        _depth = PanelDepth.Normal;
        _hide_when_click_outside = true;
    }

    public void SetBossId(int boss_id) => _select_boss_id = boss_id;

    protected override void OnShow()
    {
        if (!DB.MonsterBase.HasKey(_select_boss_id) || DB.MonsterBase[_select_boss_id] is not { } boss)
            return;
        SetText("text", boss.nick);
        SetImage("boss_head/icon", boss.pic_id);
    }

    protected override void OnHide() => _select_boss_id = 0;

    protected override void OnClick(string id)
    {
        switch (id)
        {
            case "btn_go":
                GoThere();
                break;
            case "btn_hide":
                PlayHide();
                break;
        }
    }

    private void GoThere()
    {
        // Matches on monster_id, which is what the panel holds, and takes the first such row.
        // Without one, map and tip stay open. The lookup comes before PlayHide because OnHide
        // zeroes the id.
        WorldBossBase row = DB.WorldBossBase.Values.FirstOrDefault(wbb => wbb.monster_id == _select_boss_id);
        if (row == null)
            return;
        UIManager.HidePanel<MapMainPanel>();
        BaseMM.notice.ShowTip(Lang.GetString("world_boss_forward"));
        PluginMM.autoPlay.StartDoWorldBoss(row);
        PlayHide();
    }
}
