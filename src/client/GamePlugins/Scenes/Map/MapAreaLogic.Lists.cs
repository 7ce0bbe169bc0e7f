/*
 * Fills the folding lists from the scene's table rows. UpdateInfo asks the toggle group for the
 * selected tab, GetListRows picks and merges the rows for it, and SetInfo writes one entry's text
 * through Describe. A monster or gatherable asked for beforehand with SetSelectIndex is selected
 * once the entries exist. UnfoldSelectedTab opens the list of the tab that is on and closes the
 * others, while FoldOrUnfold serves a tap on a tab that is already on.
 */
using entity;
using fast_ui;
using mygui;
using static entity.AoiObjectType;

// The folding lists beside the picture.
public sealed partial class MapAreaLogic
{
    private const int NpcTab = 0;
    private const int MonsterTab = 1;
    private const int TransferTab = 2;
    private const int PlantTab = 4;
    private const int FishingTab = 5;

    /// <summary>A monster more than this many levels from the character is shown as harmless or as dangerous.</summary>
    private const int FairLevelGap = 5;

    // Pictures in rich text.
    private const string CanAcceptMark = "#590";
    private const string CanDeliverMark = "#591";
    private const string ShopMark = "#602";

    private ToggleGroup Tabs => FindChild("select_panle/content").ToggleGroup;

    public void UpdateInfo()
    {
        if (!has_show)
            return;

        SetText("map_name", _sb.title);
        int tab = Tabs.GetSelectedIndex();
        // This covers -1, when no tab is selected, and the fishing tab, which has no rows to list.
        if (tab is < 0 or >= FishingTab)
            return;

        List<SceneAoi> rows = GetListRows(tab);
        UINode list = GetTab(tab).FindChild("infro_list");
        // An empty list gets one blank row. Its id of 0 makes SetInfo write the text for none, and
        // its zero coordinates make OnClick ignore a tap on it.
        list.list.UpdateItems(rows.Count > 0 ? rows : [new SceneAoi()], SetInfo);

        if (tab == MonsterTab && _select_monster_id >= 1)
        {
            FindChild<ScrollRect>("scroll_rect").MoveToTarget(Select(_select_monster_id), MoveFlags.AlignCenter);
            // Cleared after one use, so that a later refresh does not scroll the player back to
            // the monster.
            _select_monster_id = -1;
        }
        else if (tab == PlantTab && _select_plant_id >= 1)
        {
            // This id is kept, so a refresh of the tab selects the gatherable again until
            // SetSelectIndex replaces it.
            Select(_select_plant_id);
        }

        UINode Select(int class_id)
        {
            UINode entry = list.list.FindItem(rows.Find(row => row.class_id == class_id));
            list.ToggleGroup.SelectItemByNode(entry);
            return entry;
        }
    }

    public void SetInfo(UINode item, SceneAoi aoi)
    {
        UINodeHelper.SetText(item, "Text", aoi.id == 0 ? $"({Lang.GetString("skill_no_passive")})" : Describe(aoi));
        UINodeHelper.SetActive(item, "select", true);
    }

    /// <summary>A gatherable's name, and the rank of skill that it takes if the player has yet to reach it.</summary>
    public static string GetPlantLevelStr(PlantBase pb)
    {
        // With a need of 5, level 4 adds the rank in red and level 5 gives the bare name. The bare
        // name also stands when the needed level has no detail.
        bool is_short = PluginMM.skill.model.GetSkillById(pb.skill_id)?.level < pb.need_skill_level;
        return is_short && DBUtils.GetSkillDetail(pb.skill_id, pb.need_skill_level) is { } needed
            ? $"{pb.nick}(<color=red1>{needed.rank_level}</color>)"
            : pb.nick;
    }

    /// <summary>
    /// Rows are compared by res_id, not by class, so two classes that share a look count as one.
    /// Both classes must exist in the plant table.
    /// </summary>
    public static bool HasSamePlant(List<SceneAoi> items, SceneAoi aoi) =>
        items.Exists(item => DB.PlantBase[item.class_id].res_id == DB.PlantBase[aoi.class_id].res_id);

    /// <summary>A gatherable that is more than scenery, and of a look that the list lacks.</summary>
    private static bool IsNewPlant(List<SceneAoi> plants, SceneAoi row) => row.type == AOI_OBJECT_TYPE_ID_PLANT
        && DB.PlantBase[row.class_id] is not { sort_id: PlantDefs.PLANT_SORT_ID_STATIC, skill_id: <= 0 }
        && !HasSamePlant(plants, row);

    private static bool IsListedNpc(SceneAoi row) =>
        row.type == AOI_OBJECT_TYPE_ID_NPC && DB.NpcBase[row.class_id].no_show_map != 1 && PluginMM.scene.IsAoiVisible(row);

    /// <summary>A monster that yields a good is listed as that good.</summary>
    private static void ListMonster(SceneAoi row, List<SceneAoi> monsters, List<SceneAoi> plants)
    {
        MonsterBase monster = DB.MonsterBase[row.class_id];
        var good = new SceneAoi { id = row.id, type = AOI_OBJECT_TYPE_ID_PLANT, class_id = monster.plant_base_id, x = row.x, y = row.y };
        // Monsters are merged by name: the first row of a name is the one listed and walked to. A
        // monster without a name is left out.
        if (good.class_id > 0 && DB.PlantBase[good.class_id].show_in_map > 0 && !HasSamePlant(plants, good))
            plants.Add(good);
        else if (!string.IsNullOrEmpty(monster.nick) && !monsters.Exists(listed => DB.MonsterBase[listed.class_id].nick == monster.nick))
            monsters.Add(row);
    }

    /// <summary>
    /// The last arm is for gatherables, including those that ListMonster made out of monsters.
    /// </summary>
    private static string Describe(SceneAoi row) => row.type switch
    {
        AOI_OBJECT_TYPE_ID_NPC => DescribeNpc(row),
        AOI_OBJECT_TYPE_ID_MONSTER => DescribeMonster(DB.MonsterBase[row.class_id]),
        AOI_OBJECT_TYPE_ID_TRANSMIT => DB.TransferDotBase[row.class_id].nick,
        _ => GetPlantLevelStr(DB.PlantBase[row.class_id]),
    };

    private static string DescribeNpc(SceneAoi row)
    {
        TaskModel quests = PluginMM.task.model;
        string quest_mark = quests.GetHeadTaskState(quests.GetTaskListByNpc(row.id), out _) switch
        {
            HeadTaskState.CanAccept => CanAcceptMark,
            HeadTaskState.CanDeliver => CanDeliverMark,
            _ => "",
        };
        NpcBase npc = DB.NpcBase[row.class_id];
        // The function titles are text, so the enum value is compared as text. An NPC with a quest
        // to accept and one shop title reads #590#602 and then the name.
        IEnumerable<string> shop_marks = NpcModel.GetFuncTitles(npc).Where(func => func == $"{NpcFunc.Shop}").Select(_ => ShopMark);
        return quest_mark + string.Concat(shop_marks) + npc.nick;
    }

    private static string DescribeMonster(MonsterBase monster)
    {
        // For a character of level 40, a monster of level 34 is gray, 35 to 45 white, and 46 red.
        string color = (monster.level - PluginMM.role.model.role.level) switch
        {
            < -FairLevelGap => "gray2",
            > FairLevelGap => "red2",
            _ => "white1",
        };
        return $"<color={color}>{monster.nick} Lv.{monster.level}</color>";
    }

    private static void FoldOrUnfold(UINode tab)
    {
        UINode list = tab.FindChild("infro_list");
        // Read before the switch, since it also decides about CancelChange: OnChanged would unfold
        // a tab that is still on, undoing the fold.
        bool is_shown = list.GetActive();
        list.SetActive(!is_shown);
        if (is_shown)
            CancelChange();
    }

    /// <summary>
    /// Tabs count from 0 but their nodes from 1, so PlantTab, 4, is tap5.
    /// </summary>
    private UINode GetTab(int index) => FindChild("select_panle/scroll_rect/content/tap" + (index + 1));

    private void UnfoldSelectedTab()
    {
        foreach (UINode tab in Tabs.node.Children)
            UINodeHelper.SetActive(tab, "infro_list", tab.is_on);
    }

    private List<SceneAoi> GetListRows(int tab)
    {
        List<SceneAoi> monsters = [];
        List<SceneAoi> plants = [];
        // One pass builds both lists, because a row of a monster can end up among the gatherables.
        foreach (SceneAoi row in Rows)
        {
            if (row.type == AOI_OBJECT_TYPE_ID_MONSTER)
                ListMonster(row, monsters, plants);
            else if (IsNewPlant(plants, row))
                plants.Add(row);
        }

        // Sorting is stable, so gatherables of one skill stay in the order in which they were
        // found. Index 3 has no rows and shows the blank entry.
        return tab switch
        {
            NpcTab => Rows.FindAll(IsListedNpc),
            MonsterTab => monsters,
            TransferTab => Rows.FindAll(row => row.type == AOI_OBJECT_TYPE_ID_TRANSMIT),
            PlantTab => [.. plants.OrderBy(row => DB.PlantBase[row.class_id].skill_id)],
            _ => [],
        };
    }
}
