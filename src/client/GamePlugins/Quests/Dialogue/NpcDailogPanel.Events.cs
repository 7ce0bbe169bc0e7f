/*
 * Plays a script of lines separated by "|" inside the open dialogue, one line per click. DailTk
 * shows each line and then waits on _click_mode, or on _select_mode when the line offers answers;
 * the panel's click handlers set these fields while _is_dailtk_running is true. A chosen answer
 * leaves reply pages behind, which PlayReply shows before the next line.
 */
using System.Collections;
using entity;
using mygui;

// The question-and-answer ("dati") scripts of NPC events, which the panel plays by itself.
public sealed partial class NpcDailogPanel
{
    private const string SpokenMark = "A:";
    private const string AskNickMark = "B:";
    private const string ShakeMark = "shock&";
    private const int CompanionNpcId = 1;

    private bool _is_dailtk_running;
    /// <summary>
    /// Stays set through the script, so that the first plain click after it is swallowed by
    /// RecordPlainClick instead of counting for the talk routines.
    /// </summary>
    private bool _has_enter_dail;
    private string _click_mode;
    private string _select_mode;

    public void EnterDailMode(string content)
    {
        if (string.IsNullOrEmpty(content))
            return;

        HideFunctionBtns();
        SetActive("btn_skip", false);
        StartTask("NpcTalk_dati", DailTk(content, null, false));
    }

    public IEnumerator DailTk(string dialog, List<int> sound_ids, bool is_trigger)
    {
        _is_dailtk_running = _has_enter_dail = true;
        // The routine can end early through yield break, so the flag is cleared on leaving rather
        // than after the loop.
        Task.SetLeave(() => _is_dailtk_running = false);
        // SetTalk does nothing until the panel is shown, so starting sooner would lose the first
        // line.
        while (IsOpening)
            yield return null;

        int question = 0;
        foreach (string raw_line in dialog.Split('|'))
        {
            string line = raw_line;
            if (line.Contains(SpokenMark) && line.Contains(AskNickMark) && IsOpen)
            {
                // Cleared so that an earlier click cannot end the wait below.
                _click = null;
                UIManager.ShowPanel<NickChangePanel>();
                line = line.Replace(AskNickMark, "");
                yield return Task.Call(WaitForClick());
            }

            if (!IsOpen)
                yield break;

            // Must precede showing the line, or the click that ended the last one would skip this
            // one.
            _click_mode = _select_mode = null;
            ShowScriptLine(line, question);
            if (_has_select)
                question++;
            // With answers on offer, only a choice moves the script on; a plain click sets
            // _click_mode, which is not looked at here.
            while (IsOpen && string.IsNullOrEmpty(_has_select ? _select_mode : _click_mode))
                yield return null;
            if (HasReplyPage)
                yield return Task.Call(PlayReply());
        }

        if (!is_trigger && IsOpen)
            UpdateInfo();
    }

    private static bool IsNone(string id) => string.IsNullOrEmpty(id) || id == "0";

    private static void ShowPictureAndEffect(TalkInfo head)
    {
        if (IsNone(head.show_img))
            UIManager.HidePanel<TaskImgPanel>();
        else
            UIManager.ShowPanel<TaskImgPanel>().SetImg(head.show_img);

        if (IsNone(head.show_eft))
            PluginMM.main_ui.ClearFullEffect();
        else
            PluginMM.main_ui.ShowEffect(head.show_eft, "", false, 0);
    }

    private IEnumerator PlayReply()
    {
        while (HasReplyPage)
        {
            _click_mode = null;
            SetTalk(_npc_base?.nick, _cur_dials_str[_cur_dial_idx++], 0, false, 0);
            while (IsOpen && string.IsNullOrEmpty(_click_mode))
                yield return null;
        }

        // Left filled, the list would make MoveOn take a later click for the end of a reply.
        _cur_dials_str.Clear();
    }

    private void ShowScriptLine(string line, int question)
    {
        if (!line.Contains(SpokenMark))
        {
            SetTalk(_npc_base?.nick, line, question, false, 0);
            return;
        }

        if (line.Contains(ShakeMark))
            PlayShakeTest();

        var head = new TalkInfo();
        // The shake mark is removed before the head is parsed from the line.
        line = AutoPlayControl.ParseTalkInfo(line.Replace(ShakeMark, ""), head);
        bool is_companion = head.npc_id == CompanionNpcId;
        string nick = _npc_base?.nick;
        if (head.id != 0)
        {
            // Above 1, npc_id names an NPC; 1 is the companion, and anything lower leaves the
            // speaker null, which GetNick turns into the player's own nick. Without a head, the
            // models stay as they were and the current NPC's nick is used.
            NpcBase speaker = head.npc_id > CompanionNpcId ? DB.NpcBase[head.npc_id] : null;
            nick = is_companion ? Lang.GetString("npc_jl_tip") : GetNick(speaker);
            SetModelInfo(speaker, true, head.side, head.animat, is_companion);
            ShowPictureAndEffect(head);
        }

        SetTalk(nick, line.Replace(SpokenMark, ""), question, is_companion, head.side);
    }
}
