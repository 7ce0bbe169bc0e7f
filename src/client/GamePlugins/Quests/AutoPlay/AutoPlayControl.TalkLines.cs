using System.Collections;
using entity;
using mygui;

// Playing a quest's or an NPC's dialogue, line by line.
public sealed partial class AutoPlayControl
{
    private const int NoAnswer = -1;

    // For each quest and status, the line after the last command that was played.
    private readonly Dictionary<string, int> _talk_progress = [];

    private float _talk_last_time;
    private int _talk_last_npc_id;
    private ChTask _talk_last_task;

    public IEnumerator _PlayTalk(
        NpcBase npc_base, string npc_dialog, TalkType def_type, ChTask ctask, List<EquipItem> reward_list, List<object> func_list,
        ObjData npc_data)
    {
        if (UIManager.FindPanel<NpcDailogPanel>() is not { } panel)
            yield break;

        var talk = new Conversation(panel, Talk_ParseTalkInfo(npc_dialog, def_type), ctask) { npc = npc_base };
        if (ctask != null)
            panel.SetCurrentTask(HasCommand(talk.lines) ? null : ctask);
        _play_state = PlayState.Talk;
        Task.SetLeave(ClearPlayState);
        if (talk.lines.Count == 0)
            yield break;

        yield return null;
        int first = ctask == null ? 0 : _Talk_GetStartDialogIdx(talk.lines, _talk_progress.GetValueOrDefault(talk.progress_key));
        for (int i = first; i < talk.lines.Count; i++)
        {
            TalkInfo line = talk.lines[i];
            panel.Clicked = null;
            if (line.type == TalkType.Command)
            {
                yield return Task.Call(PlayCommandLine(talk, i));
                if (talk.is_cut_short)
                    yield break;
                continue;
            }

            // A command may have closed the panel, and nothing would show it again.
            while (panel.IsOpening)
                yield return null;
            if (!panel.IsOpen)
                yield break;

            _play_state = PlayState.Talk;
            ShowLine(talk, line);
            bool is_last = i == talk.lines.Count - 1 && line.type != TalkType.ASide;
            if (is_last && ctask != null)
                yield return Task.Call(SettleTask(panel, ctask, reward_list, npc_data?.sceneaoi_id ?? 0));
            else if (is_last && (func_list != null || !string.IsNullOrEmpty(talk.npc.func_titles2)))
                yield return Task.Call(OfferFunctions(panel, func_list));
            else
                yield return Task.Call(panel.WaitForClick());
        }
    }

    /// <summary>A click on a button, a reward or the help tip, which is not meant to move the dialogue on.</summary>
    private static bool IsControlClick(string id) => id.Contains("btn") || id.Contains("equip_box") || id.Contains("notice");

    private static void ShowLine(Conversation talk, TalkInfo line)
    {
        NpcDailogPanel panel = talk.panel;
        panel.ShowTalk(talk.task != null);
        switch (line.type)
        {
            case TalkType.ASide:
                panel.SetTalk("", line.content, NoAnswer, false, 0);
                return;
            case TalkType.Npc:
                if (line.npc_id >= 1)
                    talk.npc = DB.NpcBase[line.npc_id];
                panel.SetTalk(talk.npc.nick, line.content, talk.answers.IndexOf(line.content), false, line.side);
                panel.SetModelInfo(talk.npc, false, line.side, line.animat, false);
                break;
            case TalkType.Player:
                panel.SetTalk(PluginMM.mainRole.GetMainRoleAppear().nick, line.content, NoAnswer, false, line.side);
                panel.SetModelInfo(null, false, line.side, line.animat, false);
                break;
            case TalkType.JingLing:
                panel.SetTalk(Lang.GetString("npc_jl_tip"), line.content, NoAnswer, true, 0);
                panel.SetPanelModel(null, 0, true, "");
                break;
        }

        if (HasTag(line))
            trigger_task = talk.task;
    }

    private IEnumerator PlayCommandLine(Conversation talk, int index)
    {
        _play_state = PlayState.PlayStory;
        string command = talk.lines[index].content;
        string[] args = StringUtils3.SplitArgs(command);
        string name = GetCommandName(args);
        if (name == "show_picture")
        {
            talk.panel.SetTalkImg(args[1]);
        }
        else if (name == "hide_picture")
        {
            talk.panel.HideTalkImg();
        }
        else if (name != "play_sound")
        {
            if (name == GotoSceneCommand)
                UIManager.HidePanel<NpcDailogPanel>();
            yield return Task.Call(_PlayCommand(command, talk.task));

            talk.is_cut_short = !is_command_stop;
            if (talk.is_cut_short || command_label != 0 || talk.task?.task_id == TaskDefs.SELECT_CAREER_TASK_ID)
                yield break;
        }

        if (talk.task != null)
            _talk_progress[talk.progress_key] = index + 1;
    }

    /// <summary>The last line of a quest's dialogue: the click that ends it accepts or delivers.</summary>
    private IEnumerator SettleTask(NpcDailogPanel panel, ChTask ctask, List<EquipItem> rewards, int npc_sceneaoi_id)
    {
        if (rewards != null)
            panel.SetRewardList(rewards, ctask.status);
        while (panel.IsOpen && (panel.Clicked == null || IsControlClick(panel.Clicked)))
            yield return null;
        if (!panel.IsOpen)
            yield break;

        (_talk_last_time, _talk_last_npc_id, _talk_last_task) = (AppTime.time, npc_sceneaoi_id, ctask);
        PluginMM.task.EndTask(ctask);
        UIManager.HidePanel(panel);
    }

    private IEnumerator OfferFunctions(NpcDailogPanel panel, List<object> func_list)
    {
        panel.GetClickedObj = null;
        panel.ShowFuncList(func_list, false);

        // Not through WaitForClick: a caller resumes a frame later, and by then a second touch may have cleared the click.
        while (panel.IsOpen && panel.Clicked == null)
            yield return null;
        if (!panel.IsOpen)
            yield break;

        if (!IsControlClick(panel.Clicked) && OfferedQuest(func_list) is { } offered)
        {
            // A tap on the words goes on, as in every talk; it must not throw away the quest that is the talk's only road on.
            // Listed in docs/departures.md.
            _talk_next_func = offered;
            panel.HideFunctionBtns();
        }
        else if (!IsControlClick(panel.Clicked))
        {
            UIManager.HidePanel(panel);
        }
        else if (panel.GetClickedObj is ChTask picked)
        {
            _talk_next_func = picked;
            panel.HideFunctionBtns();
        }
    }

    /// <summary>The one quest of an NPC's buttons when it offers nothing else; none otherwise.</summary>
    private static ChTask OfferedQuest(List<object> func_list) =>
        func_list is [ChTask only] ? only : null;

    /// <summary>A dialogue being played.</summary>
    private sealed class Conversation(NpcDailogPanel panel, List<TalkInfo> lines, ChTask task)
    {
        public readonly NpcDailogPanel panel = panel;
        public readonly List<TalkInfo> lines = lines;
        public readonly List<string> answers = GetNpcAnswerLt(lines);
        public readonly ChTask task = task;
        public readonly string progress_key = string.Format("{0}_{1}", task?.task_id, task?.status);

        /// <summary>Who speaks the NPC lines, until one of them names somebody else.</summary>
        public NpcBase npc;

        public bool is_cut_short;
    }
}
