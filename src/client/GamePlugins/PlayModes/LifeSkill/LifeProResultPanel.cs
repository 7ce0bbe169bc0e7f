/*
 * Shows the outcome of a cooking or production message and reveals its items in turn. The
 * constructor takes the static result and data, which also decide the template, and OnShow picks
 * title and texts by the type of the message. SetItems then only stores the items and sets
 * _set_dirty; the next OnPostLayout starts OpenBoxes, which adds them to the list one by one. All
 * later reading uses the copies taken at construction.
 */
using System.Collections;
using entity;
using fast_ui;
using mygui;

/// <summary>What a cook, a free-form cook or a production made, revealed one item at a time.</summary>
public class LifeProResultPanel : MyPanel
{
    private const string RevealTask = "LifeProResult.UpdateInfo";
    private const string RevealEffect = "520068";
    private const string RareEffect = "520070";
    private const int FirstWaitMs = 1000;
    private const int StepMs = 500;
    private const int RareQuality = 4;

    /// <summary>Set before the panel is shown: the kind of result, which also chooses the template.</summary>
    public static ProductResultType _result;

    /// <summary>Set before the panel is shown: the server's message of that result.</summary>
    public static object _data;

    /// <summary>
    /// Copies of the two statics, so that setting those for a later result does not alter this
    /// panel.
    /// </summary>
    private readonly ProductResultType _shown_result;
    private readonly object _shown_data;
    /// <summary>
    /// The whole result, while _itms holds only the items revealed so far.
    /// </summary>
    private List<EquipItem> _equip_lt = [];
    private List<EquipItem> _itms = [];
    private bool _set_dirty;

    /// <summary>
    /// The base call needs the template before the body runs, so both statics must already be set
    /// when the panel is constructed.
    /// </summary>
    public LifeProResultPanel() : base(TemplateOf(_result, _data))
    {
        (_shown_result, _shown_data) = (_result, _data);
        _depth = PanelDepth.Normal;
        _hide_flag = HideFlag.HideUI;
        _bg_mode = BackgroundMode.Screenshot;
    }

    /// <summary>
    /// Research wins only with a free-form message that reports success; any other data gives the
    /// losing template. A cook from the book falls to the last case and uses the winning one.
    /// </summary>
    public static string TemplateOf(ProductResultType result, object data) => result switch
    {
        ProductResultType.Produce => "product/product_result_panel_complete",
        ProductResultType.Research when data is M2C_COOKING_BY_DIY { is_success: CookingDefs.DIY_SUCCESS } => "product/product_result_panel_win",
        ProductResultType.Research => "product/product_result_panel_lose",
        _ => "product/product_result_panel_win",
    };

    private List ItemList => FindChild<List>("info/item_list");

    protected override void OnInit() => SetActive("tips", false);

    protected override void OnShow()
    {
        SetActive("info/Text", false);
        switch (_shown_data)
        {
            case M2C_LIFE_SKILL_MAKE_GOODS made:
                ShowTitle(true, Lang.GetString("lifeskill_pro_re", DB.SkillBase[made.skill_id]?.title ?? ""));
                SetItems(made.equips);
                break;
            case M2C_COOKING_BY_DIY diy:
                ShowDiy(diy);
                break;
            case M2C_COOKING_BY_COOKBOOK cooked:
                ShowTitle(true, Lang.GetString("lifeskill_cook_re"));
                SetItems(cooked.equips);
                break;
        }
    }

    private void ShowDiy(M2C_COOKING_BY_DIY diy)
    {
        bool won = diy.is_success == CookingDefs.DIY_SUCCESS;
        ShowTitle(won, Lang.GetString(won ? "lifeskill_research_su" : "lifeskill_research_fail"));
        if (!won)
        {
            SetActive("tips", true);
            // The tip tells a mix that makes no dish apart from the other ways to fail.
            SetText("tips", Lang.GetString(diy.is_success == CookingDefs.DIY_NO_SUCH_DISH ? "food_result_tip2" : "food_result_tip1"));
        }
        // Tested apart from success, so a failed cook that names a recipe still announces it. An
        // id below 1 means none was unlocked.
        if (diy.cookbook_id >= 1)
        {
            SetActive("info/Text", true);
            SetText("info/Text", Lang.GetString("lifeskill_unlock_book") + (DB.CookBookBase[diy.cookbook_id]?.title ?? ""));
        }
        SetItems(diy.equips);
    }

    private void ShowTitle(bool is_win, string text)
    {
        SetActive("title_win", is_win);
        SetActive("title_lose", !is_win);
        SetText(is_win ? "title_win/Text" : "title_lose/Text", text);
    }

    private void SetItems(Dictionary<int, int> equips)
    {
        // Each pair is item id and count. A missing dictionary gives an empty list, and then
        // nothing is revealed.
        _equip_lt = [.. (equips ?? []).Select(static pair => new EquipItem { equip_id = pair.Key, stack_num = pair.Value })];
        _itms = [];
        ItemList.UpdateItems(_itms, SetCell);
        // The reveal waits for OnPostLayout, because its effects are placed on laid-out cells.
        _set_dirty = true;
    }

    protected override void OnPostLayout()
    {
        if (!_set_dirty)
            return;
        // Cleared first, so that one call of SetItems starts one reveal however many layouts
        // follow.
        _set_dirty = false;
        StartTask(RevealTask, OpenBoxes(_equip_lt, ItemList));
    }

    /// <summary>
    /// With three items they appear after 1000, 1500 and 2000 ms, and the lasting effect on rare
    /// ones follows at 2500 ms, once the whole list is there.
    /// </summary>
    private IEnumerator OpenBoxes(List<EquipItem> items, List list)
    {
        yield return FirstWaitMs;
        foreach (EquipItem item in items)
        {
            _itms.Add(item);
            list.UpdateItems(_itms, SetCell);
            // Rebuilt at once, so that the last cell is that of the item just added when the
            // effect is played on it.
            list.RebuildAllItems();
            if (list.ItemList.Count > 0)
                UIEffectManager.PlayEffect(list.ItemList[^1], RevealEffect);
            yield return StepMs;
        }

        // Items and cells are paired by index, so the loop stops at the shorter of the two. An
        // item without a row gets no effect.
        for (int i = 0; i < _itms.Count && i < list.ItemList.Count; i++)
        {
            if (EquipmentRules.RowOf(_itms[i].equip_id) is { quality: >= RareQuality })
                UIEffectManager.SetEffect(list.ItemList[i], RareEffect);
        }
    }

    private static void SetCell(UINode node, EquipItem item)
    {
        EquipUtils.SetTitleEquipInfo1(node, item);
        node.SetData(item);
    }

    protected override void OnClick(string id)
    {
        if (id == "btn_ok")
            PlayHide();
        else if (cur_event_data.sender.data is EquipItem item)
            PluginMM.equipment.ShowEquipTips(EquipDefs.FROM_OTHER, item, false, 0);
    }
}
