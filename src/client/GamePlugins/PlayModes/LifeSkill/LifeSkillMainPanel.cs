/*
 * Keeps the selected tab, the selected skill and the opening argument in step with both sides of
 * the life-skill screen. SetInfo stores the argument, OnShow turns it into a tab, and InitInfo
 * rebuilds the tabs, settles _sel_skb and ends in UpdateRight, which activates one of four views
 * or the lock notice. _select_sort_id must be set before InitInfo runs, because SetTab reads it
 * while the list is being filled. A change in the model's skills runs the same redraw, but
 * InitInfo and UpdateRight return at once while the panel is hidden.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>
/// The life-skill screen: gathering and production skills in two unfolding tabs on the left, and on the right the view of the
/// chosen skill. The camera looks at the player, who stands without the mount while it is open.
/// </summary>
public partial class LifeSkillMainPanel : MyPanel
{
    private const int GatherTabArgument = 1;
    private const int GuideProduceArgument = 2;
    private const int RedFlagDepth = 5;
    private const int MenuSpace = 30;

    private readonly List<int> _sort_ids = [SkillDefs.SUB_SORT_ID_PLANT, SkillDefs.SUB_SORT_ID_PRODUCTION];
    /// <summary>
    /// 0 for none, 1 or 2 for a tab, otherwise a skill id, which stays in force through redraws
    /// until a tab change or OnHide sets it to 0.
    /// </summary>
    private int _out_skill_id;
    private bool _is_outside_guide;
    private int _select_sort_id;
    private SkillBase _sel_skb;

    private LifeProduceLogic _product_logic;
    private LifeUpLogic _up_logic;
    private LifeCookBookLogic _book_logic;
    private LifeCookDiyLogic _diy_logic;
    private List _tab_lt;
    private ToggleGroup _left_tgp;
    private UINode _left_info;
    private UINode _second_menu;
    private UINode _lock_skill;

    public LifeSkillMainPanel() : base("product/product_panel")
    {
        _depth = PanelDepth.Normal;
        _hide_flag = HideFlag.HideUI;
        _show_mode = ShowMode.Main;
        // Subscribed in the constructor, not in OnShow, so the event can come while the panel is
        // hidden; the has_show checks in InitInfo and UpdateRight turn such calls away.
        Model.LifeSkillsChangeEvent.AddLisenter(OnSkillsChange);
    }

    private static LifeSkillModel Model => PluginMM.life_skill.model;

    /// <summary>Whether a guide opened the panel on its production tab.</summary>
    public bool IsProduce() => _is_outside_guide;

    public void SetInfo(int skill_id) => _out_skill_id = skill_id;

    /// <summary>
    /// True from 3 up: 51004 counts as a skill, while 0, 1 and 2 do not and so are not looked up in
    /// the skill table.
    /// </summary>
    private bool HoldsSkillArgument => _out_skill_id is > 0 and not GatherTabArgument and not GuideProduceArgument;

    protected override void OnInit()
    {
        AddLogic<MoneyBar>("money_bar");
        _product_logic = AddLogic<LifeProduceLogic>("viewstack/forge");
        _up_logic = AddLogic<LifeUpLogic>("viewstack/mining");
        _book_logic = AddLogic<LifeCookBookLogic>("viewstack/cook_product");
        _diy_logic = AddLogic<LifeCookDiyLogic>("viewstack/cook_research");
        _tab_lt = FindChild<List>("left_info/content");
        _tab_lt.KeepItems = true;
        _left_tgp = FindChild<ToggleGroup>("left_info/content");
        _left_info = FindChild("left_info");
        _second_menu = FindChild("secondary_menu");
        _lock_skill = FindChild("viewstack/lock");
        SetActive("viewstack/cook_product/product", false);
        SetActive("viewstack/forge/product", false);
        _second_menu.SetActive(false);
    }

    protected override void OnShow()
    {
        StopMainRole();
        PanelLookSelfUtils.LookSelf(this);
        // Forgetting the last skill lets InitInfo pick the first one of the tab that opens.
        _sel_skb = null;
        Model.RequestCookInfo();
        _select_sort_id = SkillDefs.SUB_SORT_ID_PLANT;
        if (HoldsSkillArgument)
        {
            // An id without a row falls back to the gathering tab; InitInfo then ignores it as
            // well and takes that tab's first skill.
            _select_sort_id = DB.SkillBase[_out_skill_id]?.sub_sort_id ?? SkillDefs.SUB_SORT_ID_PLANT;
        }
        else if (_out_skill_id == GuideProduceArgument)
        {
            _is_outside_guide = true;
            _select_sort_id = SkillDefs.SUB_SORT_ID_PRODUCTION;
            _out_skill_id = 0;
        }
        else if (_out_skill_id == GatherTabArgument)
        {
            _out_skill_id = 0;
        }

        InitInfo();
        HorseMainPanel.CopyLooks();
        HorseMainPanel.UpdateModel(0);
    }

    protected override void OnHide()
    {
        _out_skill_id = 0;
        ObjBehaviour role = PluginMM.mainRole.GetMainRole();
        if (role != null)
            role.ClearTempApepar();
    }

    private static void StopMainRole()
    {
        ObjBehaviour role = PluginMM.mainRole.GetMainRole();
        if (role != null)
            role.StopNow();
    }

    private void OnSkillsChange()
    {
        UpdateRight();
        InitInfo();
    }

    public void InitInfo()
    {
        if (!has_show)
            return;
        _tab_lt.UpdateItems(_sort_ids, SetTab);
        _left_tgp.SelectItemByData(_select_sort_id);
        // An earlier choice survives the redraw; if there is none and the tab is empty, this stays
        // null and UpdateRight leaves the right side as it is.
        _sel_skb ??= PluginMM.skill.model.GetSkillsBySubSortId(_select_sort_id).FirstOrDefault();
        if (HoldsSkillArgument && DB.SkillBase.HasKey(_out_skill_id))
            _sel_skb = DB.SkillBase[_out_skill_id];
        UpdateRight();
    }

    private void SetTab(UINode node, int sort_id)
    {
        node.SetName("tabset_" + sort_id);
        UINodeHelper.SetText(node, "title/Text", Lang.GetString("lifeskill_" + sort_id));
        bool is_open = sort_id == _select_sort_id;
        UINodeHelper.SetActive(node, "infro_list", is_open);
        if (!is_open)
            return;

        List<SkillBase> skills = PluginMM.skill.model.GetSkillsBySubSortId(sort_id);
        UINode entries = node.FindChild("infro_list");
        entries.list.UpdateItems(skills, SetSkillEntry);
        // The order matches InitInfo: the argument first, then the skill chosen before, then the
        // tab's first, so that the highlighted entry and the right side agree.
        SkillBase chosen = HoldsSkillArgument ? skills.Find(row => row.id == _out_skill_id) : null;
        chosen ??= skills.Find(row => row == _sel_skb) ?? skills.FirstOrDefault();
        if (chosen != null)
            entries.ToggleGroup?.SelectItemByData(chosen);
    }

    private static void SetSkillEntry(UINode node, SkillBase skb)
    {
        if (!string.IsNullOrEmpty(skb.tab_icon))
            UINodeHelper.SetSprite(node, "info/icon", "product/" + skb.tab_icon);
        UINodeHelper.SetText(node, "info/Text", skb.title);
        UINodeHelper.SetActive(node, "select", true);
        // The row kept on the node is how OnClick, OnRedFlag, OnPostLayout and ProductionEntry
        // recognise an entry.
        node.SetData(skb);
    }

    public void UpdateRight()
    {
        if (!has_show || _sel_skb == null)
            return;
        _lock_skill.SetActive(false);
        if (Model.GetSkillById(_sel_skb.id) == null)
        {
            ShowOnly(null);
            _second_menu.SetActive(false);
            ShowLock(_sel_skb);
        }
        else if (_sel_skb.id == LifeSkillDefs.COOKING_SKILL_ID)
        {
            // Cooking is looked up among the production tab's entries too, so it is tested before
            // the general production case, which would otherwise take it.
            _second_menu.SetActive(true);
            FindChild<ToggleGroup>("secondary_menu").SelectItemById("cook_product");
            ShowOnly(_book_logic);
        }
        else if (_sel_skb.sub_sort_id == SkillDefs.SUB_SORT_ID_PRODUCTION)
        {
            _second_menu.SetActive(false);
            _product_logic.skb = _sel_skb;
            ShowOnly(_product_logic);
            _product_logic.InitInfo();
        }
        else
        {
            _second_menu.SetActive(false);
            _up_logic.skb = _sel_skb;
            ShowOnly(_up_logic);
            // UpdateInfo does nothing unless the view is shown and has its skb, so it comes after
            // both steps.
            _up_logic.UpdateInfo();
        }
    }

    private void ShowOnly(UILogic view)
    {
        // Null equals none of the views and so hides all four, which is how a locked skill makes
        // room for its notice.
        foreach (UILogic each in new UILogic[] { _product_logic, _up_logic, _book_logic, _diy_logic })
            each.SetActive(each == view);
    }

    private void ShowLock(SkillBase skb)
    {
        _lock_skill.SetActive(true);
        SetText("viewstack/lock/info1/name", skb.title);
        SetText("viewstack/lock/info1/dec", skb.intro);
        SetSprite("viewstack/lock/info1/icon", "product/" + skb.tab_icon);
        // A skill without a condition, or whose condition has no row, shows an empty line.
        SetText("viewstack/lock/no_info", skb.condition_id >= 1 ? DB.ConditionBase[skb.condition_id]?.intro ?? "" : "");
    }
}
