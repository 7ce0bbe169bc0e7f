/*
 * Shows a skill's current and next level and acts on the button below them. SetInfo stores what to
 * show, and UpdateInfo draws it only while the panel is visible, so it runs again on show and on
 * changes of skills, bag or conditions. It hands the offer to ShowOffer, which puts an action
 * number in the button's data; OnClick passes that number to Act. OnHide calls the callback given
 * to SetInfo.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>The tip of one skill: what this level and the next do, and the button that unlocks, upgrades or awakens it.</summary>
public partial class SkillDetailPanel : MyPanel
{
    // What the button does is its data. Any other value is the quest that the awakening asks for.
    private const int UpgradeAction = 1;
    private const int AwakenAction = 2;

    private const int RedDotSearchLevels = 10;
    private const int TipsFromPrice = 4;

    private int _skill_id;
    private int _career;
    private Action _call_back;
    /// <summary>
    /// Null when the tip was opened without a tapped node.
    /// </summary>
    private UINode _skill_node;

    /// <summary>The item of the cost that the player should be sent for.</summary>
    private EquipItem _no_enghou_itm;

    private Graphic _upgrade_img;

    public SkillDetailPanel() : base("skill/skill_detail_tips")
    {
        _depth = PanelDepth.Normal;
        _hide_when_click_outside = true;
        // The panel stays subscribed while it is hidden; UpdateInfo then returns at has_show.
        Skills.SkillsChangeEvent.AddLisenter(UpdateInfo);
        PluginMM.equip.model.PackageChangeEvent.AddLisenter(UpdateInfo);
        PluginMM.condition.model.ConditionChangeEvent.AddLisenter(UpdateInfo);
    }

    private static SkillModel Skills => PluginMM.skill.model;

    public void SetInfo(int skill_id, int career, Action call_back, UINode node)
    {
        (_skill_id, _career, _call_back, _skill_node) = (skill_id, career, call_back, node);
        UpdateInfo();
    }

    public UINode GetSkillNode() => _skill_node;

    public void UpdateInfo()
    {
        if (!has_show || DB.SkillBase[_skill_id] is not { } asked)
            return;

        SkillBase row = Skills.GetShownForm(asked);
        // The awakened form may stand in for the asked skill, and the button and the red dot must
        // act on the form that is shown.
        _skill_id = row.id;
        // A negative level counts as 0, so the next level is 1 and the first section stays hidden.
        // At level 3 the sections show levels 3 and 4.
        int level = Math.Max(Skills.GetLevel(row.id), 0);
        SetImage("icon_skill/img", row.picture.ToString());
        SetText("skill_name/Text1", row.title);
        SetText("skill_name/Text2", level >= 1 ? "Lv." + level : "");
        SetText("skill_type", Lang.GetString("skill_sort_" + row.sort_id));

        SkillDetail next = SkillModel.FindSkillDetail(row.id, level + 1);
        ShowLevel(1, row, level >= 1 ? SkillModel.FindSkillDetail(row.id, level) : null);
        ShowLevel(2, row, next);
        SetActive("info/Text", next != null);

        ShowOffer(row, next);
        SetData("btn_upgrade/red_dot", _skill_id);
    }

    /// <summary>A tap on another skill of the tree changes the tip instead of closing it.</summary>
    public override void OnClickBelow(string id)
    {
        if (id != "icon")
            base.OnClickBelow(id);
    }

    protected override void OnInit() => _upgrade_img = FindChild("btn_upgrade").graphic;

    protected override void OnShow() => UpdateInfo();

    protected override void OnHide() => _call_back?.Invoke();

    protected override void OnClick(string id)
    {
        object data = cur_event_data.sender.data;
        if (id == "btn_upgrade")
            Act((int)data);
        else if (id == "btn_add")
            PluginMM.equipment.ShowEquipTips(TipsFromPrice, data, false, 0);
    }

    protected override void OnRedFlag(UINode node)
    {
        // Upgrading and awakening share the one button and so the one dot.
        if (node.IsChildOf("btn_upgrade", RedDotSearchLevels))
            node.SetActive(Skills.HasSkillCanUpgrade(_skill_id) || Skills.HasSkillCanJx(_skill_id, false));
    }

    private void ShowLevel(int section, SkillBase row, SkillDetail detail)
    {
        UINode description = FindChild("info/text_detail" + section);
        UINode attributes = FindChild("info/arrtir_list" + section);
        description.SetActive(detail != null);
        attributes.SetActive(detail != null);
        if (detail == null)
            return;

        description.SetText(SkillModel.ParseSkillDetailInfo(detail.intro, detail, 1));
        // Only the active sort has a cooldown line, where 8000 gives 8. Other sorts pass an empty
        // array, so the list is still updated.
        string[] lines = row.sort_id == SkillDefs.SORT_ID_ATIVE ? [Lang.GetString("skill_cd_tip", detail.cool_msec / 1000)] : [];
        attributes.list.UpdateItems(lines, EquipUtils.SetArrtiInfo);
    }

    /// <summary>
    /// The order matters: a number that is neither constant is a quest id, and a lacking item stops
    /// only the upgrade or unlock. A level above 0 upgrades, 0 or less unlocks.
    /// </summary>
    private void Act(int action)
    {
        if (action == AwakenAction)
            Skills.RequestJX(_skill_id);
        else if (action != UpgradeAction)
            StartAwakeTask(PluginMM.task.model.GetTask(action));
        else if (_no_enghou_itm != null)
            PluginMM.equipment.ShowTipsAndSource(_no_enghou_itm.equip_id);
        else if (Skills.GetLevel(_skill_id) > 0)
            Skills.RequestSkillUpgrade(_skill_id);
        else
            Skills.RequestUnLockSkill(_skill_id);
    }

    private void StartAwakeTask(ChTask task)
    {
        if (task == null)
            return;

        // A quest not yet accepted needs the player's consent; any other status shows a tip and
        // starts at once.
        if (task.status == TaskDefs.STATUS_CAN_ACCEPT)
        {
            SimpleAlert.ShowOkCancel(Lang.GetString("skill_task_tip", DB.SkillBase[_skill_id].title), Start);
            return;
        }

        BaseMM.notice.ShowTip(Lang.GetString("skill_task_tip2"));
        Start();

        void Start() => PluginMM.autoPlay.StartDoTask(task, false, false);
    }
}
