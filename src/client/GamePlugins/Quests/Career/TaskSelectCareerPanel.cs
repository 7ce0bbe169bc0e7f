/*
 * Lets the player look through the careers and settle on one. A choice in the career list arrives
 * in OnChanged and leads through ShowCareer, first to the character's clothes and then to the card
 * with the career's text and skills; a choice in the skill list plays that skill. The OK button
 * only asks, and the request is sent from the question's Confirm. OnShow changes shared state of
 * the camera and the character, which OnHide has to put back.
 */
using entity;
using fast_ui;
using mygui;
using vorl_effect;

/// <summary>The choice of a career. The character tries each one's clothes and skills where it stands.</summary>
public sealed partial class TaskSelectCareerPanel : MyPanel
{
    /// <summary>
    /// More than can be chosen: the cells past CareerDefs.career_num carry a lock, and their card
    /// shows how to open them in place of the skills.
    /// </summary>
    private const int ListedCareers = 8;

    /// <summary>Plus a career, the condition that says how to open it.</summary>
    private const int CareerConditions = 1000;

    private const string CareerList = "scroll_rect_job/content";
    private const string SkillList = "skill_info/skill_group";

    private static readonly int[] _dress_poses = [2, 3, 4, 5, 6];

    public TaskSelectCareerPanel() : base("jobs_guide/job_select")
    {
        _depth = PanelDepth.Float;
        _ignore_hide_ui = true;
        _hide_flag = HideFlag.HideUI;
        _show_mode = ShowMode.Modal;
    }

    private static ObjBehaviour MainRole => PluginMM.mainRole.GetMainRole();

    /// <summary>
    /// Careers count from 1 and cells from 0, so the first cell is career 1. Tables indexed by
    /// career take the 1 off again.
    /// </summary>
    private int Career => FindChild(CareerList).ToggleGroup.GetSelectedIndex() + 1;

    protected override void OnShow()
    {
        CameraFovPlayer.EnablePlay = false;
        MainRole?.is_fight_demo = true;
        PanelLookSelfUtils.LookSelf(this);
        UpdateUI();
    }

    protected override void OnHide()
    {
        MainRole?.is_fight_demo = false;
        MainRole?.ClearTempApepar();
        CameraFovPlayer.EnablePlay = true;
    }

    /// <summary>
    /// The ids are the last parts of the CareerList and SkillList paths, so renaming either node
    /// means changing it here too.
    /// </summary>
    protected override void OnChanged(string id)
    {
        if (id == "content")
            ShowCareer();
        else if (id == "skill_group")
            UpdateSelSkill();
    }

    protected override void OnDrag(UINode from, TouchInfo ti) => PanelLookSelfUtils.RotateCamera(from, ti);

    protected override void OnClick(string id)
    {
        // A tap on the skill that is chosen already changes nothing in its group, yet asks to see that skill again.
        if (IsChosenSkill(cur_event_data.sender))
            UpdateSelSkill();
        if (id != "btn_ok")
            return;

        // Read once, so that Confirm requests the very career the question named.
        int career = Career;
        string question = Lang.GetString("career_alert_tip", DB.EquipBase[TaskDefs.INIT_WEPON_EQUIP_IDS[career - 1]].title);
        SimpleAlert box = SimpleAlert.Show(question, Lang.GetString("btn_ok"), Lang.GetString("career_think_agin"), Confirm, PanelDepth.SysAlert);
        box.Show_Func = () => StandBetweenCareersAndCard(box);

        void Confirm()
        {
            PluginMM.task.model.RequestDefineCareer(career);
            UIManager.HidePanel(this);
        }
    }

    /// <summary>
    /// The question stands in the gap between the careers and the card, whose middle lies left of the screen's: in the middle it
    /// covered the card's words and the skills. Measured in this panel's units, which the box's share.
    /// </summary>
    private void StandBetweenCareersAndCard(SimpleAlert box)
    {
        if (box.FindChild("window", raise_error: false) is not { } window)
            return;

        // The middle of the gap. With the careers ending at -300 and the card starting at 100 it
        // is -100; if the panel's centre is 0, the window moves 100 to the left.
        float gap = (LocalRect("careers").XMax + LocalRect("details").XMin) / 2;
        window.rt.AnchoredPosition += new Vector2(gap - node.rt.Rect.Center.X, 0);
    }

    private Rect LocalRect(string path)
    {
        Bounds bounds = SomeUtils.CalculateRelativeRectTransformBounds(node.Transform, FindChild(path).rt);
        return new Rect(bounds.Min.XY, bounds.Size.XY);
    }

    /// <summary>
    /// Being switched on is not enough, since a career's cell can be a toggle as well; the parent
    /// tells the two lists apart.
    /// </summary>
    private bool IsChosenSkill(UINode cell) => cell.toggle is { IsOn: true } && cell.parent == FindChild(SkillList);

    private static void SetCareerCell(UINode cell, int index)
    {
        UINodeHelper.SetSprite(cell, "icon", SomeUtils.GetCareerStr(index + 1));
        UINodeHelper.SetActive(cell, "lock", index + 1 > CareerDefs.career_num);
        UINodeHelper.SetActive(cell, "select", true);
    }

    private static void SetSkillCell(UINode cell, SkillBase skill)
    {
        UINodeHelper.SetActive(cell, "select", true);
        UINodeHelper.SetTexture(cell, "icon", skill.picture.ToString());
    }

    /// <summary>
    /// Career 5 looks for condition 1005, and a career without such a row gets the general text.
    /// </summary>
    private static string GetLockText(int career) =>
        DB.ConditionBase.HasKey(CareerConditions + career)
            ? DB.ConditionBase[CareerConditions + career].intro
            : Lang.GetString("career_no_open");

    private void UpdateUI()
    {
        UINode careers = FindChild(CareerList);
        careers.list.UpdateItems(SomeUtils.GetLtByCount(ListedCareers), SetCareerCell);
        careers.ToggleGroup.SelectItemByData(0);
        ShowCareer();
    }

    private void ShowCareer()
    {
        // Dressing comes first because UpdateRightInfo ends by playing a skill, which must find
        // is_change_weapon raised. The other way round, the skill would start on the old body and
        // be lost in the change.
        UpdateModelInfo();
        UpdateRightInfo();
    }

    private void UpdateRightInfo()
    {
        int career = Career;
        bool isOpen = career <= CareerDefs.career_num;
        SetImage("title2/careerimg", "img_job_title" + (isOpen ? career : 0));
        SetText("job_detail_info/text", Lang.GetString("career_tip_" + career));
        SetSprite("job_detail_info/icon_job", SomeUtils.GetCareerStr(career));
        SetImage("arrtri_info/color", isOpen ? "img_job_arrtri" + career : null);
        SetActive("btn_ok", isOpen);
        SetActive("skill_info", isOpen);
        SetActive("tips_job_lock", !isOpen);
        // A closed career stops here: its skill list is hidden above, so the rows may stay as they
        // were and no skill is played.
        if (!isOpen)
        {
            SetText("tips_job_lock", GetLockText(career));
            return;
        }

        UINode skills = FindChild(SkillList);
        skills.list.UpdateItems(DB.SkillBase.Values.Where(IsShown).ToList(), SetSkillCell);
        skills.ToggleGroup.SelectItemByIndex(0);
        UpdateSelSkill();

        // Leaves out skills that name another as their awake_src_skill_id, and those whose
        // dress_pos is not in _dress_poses.
        bool IsShown(SkillBase skill) => skill.career == career && skill.awake_src_skill_id == 0 && _dress_poses.Contains(skill.dress_pos);
    }
}
