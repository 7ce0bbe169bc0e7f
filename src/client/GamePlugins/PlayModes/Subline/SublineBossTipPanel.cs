/*
 * Looks up the boss and its book level when shown, gets the rewards as one string from the monster
 * book's model, and splits it into rows at "|" and into two columns at ",".
 */
using entity;
using fast_ui;
using mygui;

/// <summary>What the boss's monster book grants at its present level.</summary>
public class SublineBossTipPanel : MyPanel
{
    private int _boss_id;

    public SublineBossTipPanel() : base("single/single_know_tips")
    {
        _depth = PanelDepth.Normal;
        _hide_when_click_outside = true;
    }

    public void SetInfo(int boss_id) => _boss_id = boss_id;

    protected override void OnShow()
    {
        MonsterBase boss = DB.MonsterBase[_boss_id];
        // Falls back to level 0 when the tollgate info hasn't arrived or has no entry for this
        // boss.
        int level = PluginMM.subline.model.subline_info?.boss_id2tjlev?.GetValueOrDefault(_boss_id) ?? 0;
        SetText("title/Text", ValueText.Format(Lang.GetString("subline_mb_tip"), boss?.nick));
        SetText("text_lv", "Lv." + level);
        string rewards = boss == null ? "" : PluginMM.tujian.model.GetRewards(boss.tujian_id, level, true);
        // Splitting an empty string yields one empty entry, which would draw a blank row.
        string[] entries = rewards.Length == 0 ? [] : rewards.Split('|');
        FindChild<List>("info1/content").UpdateItems(entries, SetEntry);
    }

    private static void SetEntry(UINode node, string entry)
    {
        string[] parts = entry.Split(',');
        UINodeHelper.SetText(node, "text", parts[0]);
        // "a,5" fills both texts; without a comma the second is cleared.
        UINodeHelper.SetText(node, "text2", parts.Length > 1 ? parts[1] : "");
    }
}
