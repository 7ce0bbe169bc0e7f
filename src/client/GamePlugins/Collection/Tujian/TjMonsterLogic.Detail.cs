/*
 * Draws the detail page for one monster book from its table row and the player's MonsterBook in
 * the model. ShowMonster swaps the overview for the detail, fills level, progress, bonuses and
 * buttons, then puts the figure into the room made in OnInit. Bonus texts come from the model as
 * entries parted by a bar, which SetRewards and SetReward split into list rows.
 */
using entity;
using fast_ui;
using mygui;
using room;

// An activated book: its monster's figure, level, experience and bonuses.
public partial class TjMonsterLogic
{
    /// <summary>
    /// An unknown id, such as the initial _book_id of 0 when the table has no such key, leaves the
    /// current page as it is.
    /// </summary>
    public void ShowMonster(int id)
    {
        if (!DB.MonsterBookBase.HasKey(id))
            return;
        SetActive("overview", false);
        SetActive("detail_info", true);
        MonsterBookBase row = DB.MonsterBookBase[id];
        MonsterBook book = Model.GetMonsterBook(id);
        // A book the player has no record of is drawn as level 0 with no experience.
        int level = book?.level ?? 0;

        SetText("monster_name/text", MonsterName(row.monster_id));
        string text = Model.GetLevelStr(row.monster_id, level, book?.exp ?? 0, out float rate, true);
        // The level text is cut at its first bracket: A(B) puts A in the level field and (B) on
        // the bar. Without a bracket the bar's text is cleared.
        int cut = text.IndexOf('(');
        SetText("detail_info/left_info/level", cut < 0 ? text : text[..cut]);
        SetText("progress_level/text", cut < 0 ? "" : text[cut..]);
        FindChild<ClipSlider>("progress_level/img").Value = rate;
        SetText("detail_info/left_info/sr/content/text", Lang.GetString("tujian_mj", row.kill_exp));

        SetRewards("sr/content/cur", Model.GetRewards(id, level, true));
        // The second block asks for the bonuses one level up, and SetRewards hides it when the
        // model returns an empty text.
        SetRewards("sr/content/next", Model.GetRewards(id, level + 1, false));
        SetText("left_info/detail_info/left_info/tip_text", Model.GetNextSublineLimit(id));

        // Exactly one of the two buttons shows: collect while a reward waits, otherwise the way to
        // the monster.
        bool reward = Model.HasReward(row);
        SetActive("btn_get", reward);
        SetActive("btn_go", !reward);

        if (DB.MonsterBase.HasKey(row.monster_id))
        {
            RoomUtils.SetAppear(_room, DB.MonsterBase[row.monster_id].res_id);
            RoomUtils.PlayIdle(_room);
        }
    }

    /// <summary>Fills a block's list with "name,value" entries; an empty text hides the block.</summary>
    private void SetRewards(string path, string rewards)
    {
        UINode block = FindChild(path);
        block.SetActive(rewards != "");
        if (rewards != "")
            block.FindChild<List>("attr").UpdateItems(rewards.Split('|'), SetReward);
    }

    public static void SetReward(UINode item, string entry)
    {
        // Only the first comma divides, so a,b,c gives a and b,c. An entry without one goes whole
        // into Text1, and Text2 is emptied.
        int comma = entry.IndexOf(',');
        UINodeHelper.SetText(item, "Text1", comma < 0 ? entry : entry[..comma]);
        UINodeHelper.SetText(item, "Text2", comma < 0 ? "" : entry[(comma + 1)..]);
    }
}
