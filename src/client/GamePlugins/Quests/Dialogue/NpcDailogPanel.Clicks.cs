using System.Collections;
using entity;
using fast_ui;
using mygui;

// What a click means, and the answer options with their replies.
public sealed partial class NpcDailogPanel
{
    private const string OptionsNode = "dialog_select";
    private const string ButtonClick = "btn";
    private const int ViewOnlyTips = 4;
    private const int MaxButtonDepth = 10;

    // The labels and the replies of the current options, and the pages of the chosen reply.
    private readonly List<string> btn_str = [];
    private readonly List<string> _btn_cnt_str = [];
    private readonly List<string> _cur_dials_str = [];
    private int _cur_dial_idx;
    private int _cur_npc_pro;
    private bool _has_select;
    private string _click;

    // The presses that came down beside the box once it stood on the screen. One that came down before was aimed at what the
    // talk now covers, and its click is no answer to the talk.
    private readonly HashSet<TouchInfo> _presses_beside = [];
    private bool _is_laid_out;

    /// <summary>The last click that counts for the talk routines, which clear it and wait for the next.</summary>
    public string Clicked
    {
        get => _click;
        set => _click = value;
    }

    private bool HasReplyPage => _cur_dial_idx < _cur_dials_str.Count;

    public void SetSelectInfo(UINode itm, int idx) => UINodeHelper.SetText(itm, TextNode, TalkText.Fill(btn_str[idx]));

    internal IEnumerator WaitForClick()
    {
        while (IsOpen && _click == null)
            yield return null;
    }

    // The root's layout runs from the panel's creation, but the box is built in it only once the panel shows.
    protected override void OnPostLayout() => _is_laid_out |= has_show;

    protected override void OnDown(string id)
    {
        if (_is_laid_out && cur_event_data.sender == node)
            _presses_beside.Add(cur_event_data.touch);
    }

    protected override void OnClick(string id)
    {
        UINode sender = cur_event_data.sender;
        if (id == CompId.OUTSIDE && !_presses_beside.Remove(cur_event_data.touch))
            return;

        if (id == "notice_tip")
        {
            SimpleAlert2.ShowHelp(_npc_base.nick, _npc_base.instruction);
        }
        else if (id == "btn_skip" && _goal_tk != null)
        {
            Skip();
        }
        else if (id == CompId.OUTSIDE && !_is_in_task && !_is_in_trigger && !_is_dailtk_running)
        {
            _click = id;
            UIManager.HidePanel(this);
        }
        else if (sender != null && sender.FindData<EquipItem>() is { } reward)
        {
            PluginMM.equipment.ShowEquipTips(ViewOnlyTips, reward);
            _click = ButtonClick;
        }
        else if (sender != null && sender.IsChildOf("btn_list_txt", MaxButtonDepth))
        {
            if (!ClickFunction(id, sender.data))
                MoveOn(id);
        }
        else if (sender != null && sender.IsChildOf(OptionsNode))
        {
            ChooseOption(id, (int)sender.data);
        }
        else
        {
            RecordPlainClick(id);
            MoveOn(id);
        }
    }

    private void Skip()
    {
        PluginMM.task.EndTask(_goal_tk);
        _goal_tk = null;
        UIManager.HidePanel(this);
        PluginMM.autoPlay.StopGamePlay();
    }

    private void RecordPlainClick(string id)
    {
        if (_is_dailtk_running || FindChild(OptionsNode).GetActive())
            return;

        if (_has_enter_dail)
            _has_enter_dail = false;
        else
            _click = id;
    }

    private void ShowOptions(string content, int pro)
    {
        _cur_npc_pro = pro + 1;
        _cur_dials_str.Clear();
        btn_str.Clear();
        _btn_cnt_str.Clear();
        foreach ((string label, string reply) in TalkText.ParseOptions(content))
        {
            btn_str.Add(label);
            _btn_cnt_str.Add(reply);
        }

        SetActive(OptionsNode, true);
        _has_select = true;
        FindChild<List>(OptionsNode).UpdateItems(SomeUtils.GetLtByCount(btn_str.Count), SetSelectInfo);
    }

    private void ChooseOption(string id, int index)
    {
        _click = null;
        _cur_dials_str.AddRange(_btn_cnt_str[index].Split('_'));
        _cur_dial_idx = 0;
        _select_mode = id;
        if (!_is_dailtk_running)
            MoveOn(id);
    }

    /// <summary>Hands the click to the running script, or else turns the page of a reply.</summary>
    private void MoveOn(string id)
    {
        if (_is_dailtk_running)
        {
            _click_mode = id;
        }
        else if (HasReplyPage)
        {
            _click = null;
            ShowReplyPage(_cur_dials_str[_cur_dial_idx++]);
        }
        else if (_cur_dials_str.Count > 0)
        {
            _has_select = false;
            _click = _click_mode = id;
            _cur_dials_str.Clear();
        }
    }

    /// <summary>A page may end in a tag: "[t3]" shows the picture "t_3", and "[hide]" takes it away.</summary>
    private void ShowReplyPage(string page)
    {
        string[] parts = page.Split('[', ']');
        string tag = parts.ElementAtOrDefault(1) ?? "";
        if (tag.Contains('t'))
            SetTalkImg(tag.Insert(1, "_"));
        else if (tag.Contains("hide"))
            HideTalkImg();

        ShowText(parts[0]);
        SetActive(OptionsNode, false);
    }
}
