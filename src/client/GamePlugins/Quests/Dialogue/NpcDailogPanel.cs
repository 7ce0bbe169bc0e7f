using System.Collections;
using entity;
using fast_ui;
using mygui;

/// <summary>The dialogue with an NPC. It only records what the player clicked; the talk routines decide what follows.</summary>
public sealed partial class NpcDailogPanel : MyPanel
{
    private const string LeftPlate = "npc_name1";
    private const string RightPlate = "npc_name2";
    private const string CompanionPlate = "npc_name3";
    private const string TextNode = "text_dialog";
    private const string TalkBox = "talk_box";

    /// <summary>The next panel leaves the scene and the other panels in view. Hiding clears it.</summary>
    public static bool no_screen_shot;

    /// <summary>A developer switch: preview rooms are kept for inspection.</summary>
    public static bool Test_Model;

    private ChTask _goal_tk;
    private NpcBase _npc_base;
    private bool _show_res;
    private int _npc_sceneaoi_id;
    private bool _is_in_trigger;
    private bool _is_in_task;
    private bool _is_first_info;
    private string _talk_img;

    public NpcDailogPanel() : base("npc/task_dialog_panel")
    {
        _show_mode = ShowMode.Modal;
        _hide_flag = no_screen_shot ? HideFlag.None : HideFlag.HideUI;
        _bg_mode = no_screen_shot ? BackgroundMode.None : BackgroundMode.Screenshot;
    }

    /// <summary>Shown, or on its way. A closed panel never comes back.</summary>
    internal bool IsOpen => ReferenceEquals(UIManager.FindPanel<NpcDailogPanel>(), this);

    internal bool IsOpening => IsOpen && !has_show;

    public void SetInfo(NpcBase npc, bool is_trigger, int npc_sceneaoi_id, bool is_first_info)
    {
        (_npc_base, _is_in_trigger, _npc_sceneaoi_id, _is_first_info) = (npc, is_trigger, npc_sceneaoi_id, is_first_info);
        if (has_show)
            UpdateInfo();
    }

    public void SetAsTrigger() => _is_in_trigger = true;

    public bool GetIsInTrigger() => _is_in_trigger;

    public void SetNpcRes(bool show_res) => _show_res = show_res;

    public void UpdateInfo()
    {
        if (_npc_base == null)
            return;

        if (_is_first_info)
        {
            SetPanelModel(_npc_base, 0, false, "");
            ShowPlate(LeftPlate, _npc_base.nick);
        }
        else
        {
            SetText("npc_name1/Text", _npc_base.nick);
        }

        ShowText(PluginMM.npc.model.GetNpcDailogInfo(_npc_base));
        if (_is_in_trigger)
        {
            HideFunctionBtns();
            SetActive("notice_tip", false);
        }
        else
        {
            UpdateNoneTriggerBtnsInfo();
        }
    }

    /// <summary>Sets the quest that "skip" accepts or delivers. The choice of a career cannot be skipped.</summary>
    public void SetCurrentTask(ChTask ch_task)
    {
        _goal_tk = ch_task ?? new ChTask();
        bool is_career_choice = _goal_tk is { task_id: TaskDefs.SELECT_CAREER_TASK_ID, status: TaskDefs.STATUS_CAN_ACCEPT };
        if (has_show)
            SetActive("btn_skip", _goal_tk.task_id != 0 && !is_career_choice);
    }

    /// <summary>Shows a line. One in braces offers answers, under the line before it.</summary>
    public void SetTalk(string nick, string content, int pro, bool is_jl, int side)
    {
        if (!has_show)
            return;

        _has_select = false;
        SetActive(OptionsNode, false);
        ShowPlate(is_jl ? CompanionPlate : GetPlate(side), nick);
        if (TalkText.HasOptions(content))
            ShowOptions(content, pro);
        else
            ShowText(content);
    }

    public void SetRewardList(List<EquipItem> list, int task_status)
    {
        HideFunctionBtns();
        SetActive("task_reward", list.Count > 0);
        if (list.Count == 0)
            return;

        if (task_status == TaskDefs.STATUS_CAN_DELIVER)
            SetText("task_reward/Text", Lang.GetString("task_deliver_tip"));
        else if (task_status == TaskDefs.STATUS_CAN_ACCEPT)
            SetText("task_reward/Text", Lang.GetString("task_accept_tip"));
        FindChild<List>("task_reward/infro").UpdateItems(list, EquipUtils.SetEquipItem);
    }

    public void SetTalkImg(string pic_id)
    {
        _talk_img = pic_id;
        if (!has_show)
            return;

        SetActive("pic_img", pic_id != null);
        if (pic_id != null)
            SetImage("pic_img/img", pic_id);
    }

    public void HideTalkImg() => SetTalkImg(null);

    /// <summary>Marks a quest's conversation, which shows the cue to click and is not closed by a click beside it.</summary>
    public void ShowTalk(bool bShow)
    {
        _is_in_task = bShow;
        SetActive("anims_click", bShow);
    }

    public void ShowWithCameraRotation(bool bShow)
    {
        if (!bShow)
            PlayHide();
    }

    public void PlayShakeTest() => PlayShake(30, 1, 30);

    public void SetDialgCamera() { }

    public IEnumerator WaitAndShow()
    {
        yield break;
    }

    public override bool OnPressBack() => false;

    protected override void OnInit()
    {
        SetActive("notice_tip", false);
        SetActive("btn_skip", false);
        SetText(TextNode, "");
        SetActive(TalkBox, false);
        _btns_lt = FindChild<List>("dialog_select_panel/btn_list_txt");
    }

    protected override void OnShow()
    {
        _is_in_task = false;
        if (_is_first_info)
            UpdateInfo();
    }

    protected override void OnHide()
    {
        no_screen_shot = false;
        PluginMM.autoPlay.ResetAutoTalk();
    }

    protected override void Destroyed()
    {
        if (!Test_Model)
            base.Destroyed();
    }

    private static string GetPlate(int side) => side is 0 or 1 ? LeftPlate : RightPlate;

    private void ShowPlate(string plate, string nick)
    {
        foreach (string name in new[] { LeftPlate, RightPlate, CompanionPlate })
            SetActive(name, name == plate);
        SetText(plate == CompanionPlate ? "npc_name3/text_name1/Text" : plate + "/Text", nick);
    }

    // The box comes with its first words: a talk opens a frame or two before its first line is played, and an empty box stood
    // there for as long as that took.
    private void ShowText(string text)
    {
        string words = TalkText.Fill(text);
        SetText(TextNode, words);
        if (words.Length > 0)
            SetActive(TalkBox, true);
    }
}
