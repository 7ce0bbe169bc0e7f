/*
 * Runs the skill screen, with the career list on one side and the chosen tree on the other.
 * SetInfo and SetCareer store a request; OnShow resets the state and starts the task that makes
 * the tree's groups. UpdateInfo redraws list and tree and serves the request, and is reached from
 * data changes, career changes, the closing tip and the layout after a change. A tap on a skill
 * goes through SelectSkill to the tip, whose closing comes back by TipCallBack.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>The skill screen: the careers on one side, the chosen career's tree of skills on the other.</summary>
public partial class SkillMainPanel : MyPanel
{
    private const int LastOpenCareer = 4;

    /// <summary>The condition that explains why a career is closed has this id plus the career.</summary>
    private const int CareerConditionBase = 1000;

    private const int RedDotSearchLevels = 5;
    private const string CareerList = "job_list";

    private readonly List<int> _careers = [1, 2, 3, 4, 5, 6, 7, 8];
    private List _career_lt;
    private ToggleGroup _career_tgp;
    /// <summary>
    /// Index into _careers, so 0 stands for career 1.
    /// </summary>
    private int _select_idx;
    private bool _is_dirty;
    private int _select_skill_id;
    private bool _shows_pick_hint = true;

    // What the panel was asked to open at.
    private int _out_skill_id;
    private int _out_career;

    public SkillMainPanel() : base("skill/skill_panel")
    {
        _depth = PanelDepth.Normal;
        _hide_flag = HideFlag.HideUI;
        _show_mode = ShowMode.Main;
        _bg_mode = BackgroundMode.Screenshot;
        Skills.SkillsChangeEvent.AddLisenter(UpdateData);
    }

    private static SkillModel Skills => PluginMM.skill.model;

    private int SelectedCareer => _careers[_select_idx];

    public void SetInfo(int skill_id) => _out_skill_id = skill_id;

    public void SetCareer(int career) => _out_career = career;

    /// <summary>
    /// Draws at once and again after the next layout, by way of _is_dirty. Until the groups are
    /// made, changes are left to the call that ends InitSkillsInfo.
    /// </summary>
    public void UpdateData()
    {
        if (!has_show || !_is_init)
            return;

        UpdateInfo();
        _is_dirty = true;
    }

    /// <summary>The skill tip has closed.</summary>
    public void TipCallBack()
    {
        if (!has_show)
            return;

        _select_skill_id = 0;
        UpdateInfo();
    }

    protected override void OnInit()
    {
        _career_lt = FindChild(CareerList).list;
        _career_lt.KeepItems = true;
        _career_tgp = FindChild(CareerList).ToggleGroup;
        _skills_info = FindChild("right_info/skill_info");
        _srt = FindChild<ScrollRect>("scroll_rect_info");
        _board = FindChild<Board>("scroll_rect_info/skill_info");
        AddLogic<MoneyBar>("money_bar");
    }

    protected override void OnShow()
    {
        Skills.RequestSkillData();
        _select_idx = 0;
        _is_dirty = true;
        // Lets the requested skill be drawn as selected before its tip is opened.
        _select_skill_id = Math.Max(_out_skill_id, 0);
        // Reset even if the groups exist from before, so a requested skill waits until the task
        // has run.
        _is_init = false;
        StartTask("SkillMainPanel.InitSkills", InitSkillsInfo());
    }

    protected override void OnHide() => PluginMM.skill.HideSkillTipPanel();

    // The hint lies where the skill tip opens, and the tip lets the panel show through.
    protected override void OnUpdate()
    {
        bool hints = UIManager.FindPanel<SkillDetailPanel>() is not { has_show: true };
        // SetActive runs only when the answer changes.
        if (hints != _shows_pick_hint)
            SetActive("right_info/pick_hint", _shows_pick_hint = hints);
    }

    protected override void OnPostLayout()
    {
        if (!_is_dirty)
            return;

        _is_dirty = false;
        UpdateInfo();
    }

    protected override void OnClick(string id)
    {
        UINode sender = cur_event_data.sender;
        // A skill node is known by its data, whatever its id.
        if (sender.data is SkillBase row)
            SelectSkill(sender, row);
        else if (id == "btn_bag")
            PluginMM.equip.ShowEquipPanel(true);
        else if (id == "btn_tips")
            SimpleAlert2.ShowHelp(Lang.GetString("skill_help_tip"));
    }

    protected override void OnPreChange(string id)
    {
        // Careers 1 to 4 pass; 5 to 8 are cancelled, and career 5 shows the text of condition 1005
        // if there is one.
        if (id != CareerList || cur_event_data.node.data is not (int career and > LastOpenCareer))
            return;

        CancelChange();
        if (DB.ConditionBase.HasKey(career + CareerConditionBase))
            BaseMM.notice.ShowTip(DB.ConditionBase[career + CareerConditionBase].intro);
    }

    protected override void OnChanged(string id)
    {
        if (id != CareerList)
            return;

        // Closing the tip refreshes the panel, which would put the old career's toggle back on.
        _select_idx = _career_tgp.GetSelectedIndex();
        (_select_skill_id, _out_skill_id) = (0, 0);
        PluginMM.skill.HideSkillTipPanel();
        _srt.MoveToFirst();
        UpdateInfo();
    }

    protected override void OnRedFlag(UINode node)
    {
        if (!_career_tgp.HasSelection())
            return;

        // The && binds tighter than the ||: an upgrade counts only when IsArmedFor holds, an
        // awakening counts without it. A node with no skill above it falls back to the career
        // number.
        if (node.FindData<SkillBase>(RedDotSearchLevels) is { } row)
            node.SetActive(Skills.HasSkillCanUpgrade(row.id) && IsArmedFor(row.career) || Skills.HasSkillCanJx(row.id, false));
        else if (node.FindData<int>(RedDotSearchLevels) is var career and > 0)
            node.SetActive(Skills.HasCareerCanUpgrade(career) && IsArmedFor(career) || Skills.HasCareerCanJx(career));
    }

    private static bool IsArmedFor(int career) => PluginMM.equip.model.IsCareerEquiped(career);

    private static void SetItemInfo(UINode item, int career)
    {
        Sprite emblem = UIResPool.instance.GetSprite("common/icon_job" + career);
        UINodeHelper.SetSprite(item, "icon_job", emblem);
        // The toggle's on state has its own sprite, which must change along with the icon.
        item.toggle._on_state[1].sprite = emblem;

        bool is_open = career <= LastOpenCareer;
        UINodeHelper.SetActive(item, "bg_on", is_open);
        UINodeHelper.SetActive(item, "bg_off", !is_open);
        UINodeHelper.SetActive(item, "info", is_open);
        if (is_open)
        {
            UINodeHelper.SetText(item, "info/Text1", Lang.GetString("career_" + career));
            UINodeHelper.SetText(item, "info/Text2", Lang.GetString("skill_all_level", Skills.GetSkillsLvByCareer(career)));
        }

        UINodeHelper.SetActive(item, "icon_e", IsArmedFor(career));
        // OnRedFlag reads this number back to judge the whole career.
        UINodeHelper.SetData(item, "red_dot", career);
    }

    private void UpdateInfo()
    {
        if (!has_show)
            return;

        _career_lt.UpdateItems(_careers, SetItemInfo);
        SkillBase wanted = _out_skill_id > 0 ? DB.SkillBase[_out_skill_id] : null;
        // A requested career beats the career of a requested skill. With neither the value is 0,
        // which is not in the list, so the selection stays.
        int wanted_career = _out_career > 0 ? _out_career : wanted?.career ?? 0;
        if (_careers.Contains(wanted_career))
            _select_idx = _careers.IndexOf(wanted_career);
        // Used once, or each refresh would pull the player back to that career.
        _out_career = 0;
        _career_tgp.SelectItemByIndex(_select_idx);

        FillTree(SelectedCareer);

        // A skill far down the tree has no node until the groups have been made.
        if (wanted != null && _is_init)
            OpenAt(wanted);
    }

    private void OpenAt(SkillBase row)
    {
        // Cleared before the tip is shown, so that a later refresh does not open it again.
        _out_skill_id = 0;
        PluginMM.skill.ShowSkillTipPanel(row.id, row.career, TipCallBack, null);
        // The row may be either form, while the lookup goes by the unawakened id.
        if (FindSkillNode(Skills.GetAwakeSrcSkillId(row)) is { } skill_node)
            _srt.MoveToTarget(skill_node, MoveFlags.AlignCenter);
    }

    private void SelectSkill(UINode tapped, SkillBase row)
    {
        _out_skill_id = 0;
        // A second tap on the same skill does not scroll.
        if (row.id != _select_skill_id)
            _srt.MoveToTarget(tapped, MoveFlags.AnimCenter);
        _select_skill_id = row.id;
        // The mark is moved on the existing nodes, with no refill of the tree.
        foreach (UINode skill_node in _skill_nodes)
            UINodeHelper.SetActive(skill_node, "select", skill_node == tapped);
        // The tapped node goes along so that the awakening panel can play its effect there; OpenAt
        // gives null instead.
        PluginMM.skill.ShowSkillTipPanel(row.id, SelectedCareer, TipCallBack, tapped);
    }
}
