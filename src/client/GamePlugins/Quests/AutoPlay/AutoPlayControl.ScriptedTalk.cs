using System.Collections;
using entity;
using fast_ui;
using mygui;

// The talks that scenario scripts start, which run on the script's own task.
public sealed partial class AutoPlayControl
{
    /// <summary>Marks a line that calls the player by name, which they choose just before it.</summary>
    private const string AddressMark = "A:";

    /// <param name="speed">How many ms each line stays; below 1, until a click.</param>
    /// <param name="talk_id">An NPC event to play in place of <paramref name="dialog"/>; 0 for none.</param>
    public IEnumerator _PlayTalk(
        int npc, string dialog, int speed, bool is_hide, bool is_scenario, int[] sound_ids, int talk_id, bool is_show_func,
        bool has_effect, bool show_res, int side, string[] act_ids)
    {
        NpcDailogPanel panel = ShowForScript(has_effect);
        Task.SetLeave(() =>
        {
            if (panel.IsOpen)
                UIManager.HidePanel(panel);
        });
        while (!panel.has_show)
        {
            yield return null;
            if (!panel.IsOpen)
                panel = ShowForScript(has_effect);
        }

        NpcBase row = npc > 0 ? DB.NpcBase[npc] : null;
        if (talk_id == 0)
            panel.SetModelInfo(row, true, side, "", false);
        if (row != null)
            panel.SetInfo(row, true, 0, false);
        panel.ShowTalk(talk_id != 0 || speed < 1);

        if (talk_id != 0)
        {
            yield return Task.Call(panel.DailTk(DB.NpcEventBase[talk_id].intro, [.. sound_ids], true));
            yield break;
        }

        string nick = row?.nick ?? PlayerText.Plain(PluginMM.role.model.role.nick);
        List<object> func_list = is_show_func && row != null ? [.. NpcModel.GetFuncTitles(row)] : null;
        string[] lines = dialog?.Split('|') ?? [];
        for (int i = 0; i < lines.Length; i++)
        {
            panel.Clicked = null;
            if (i < act_ids.Length && (i < sound_ids.Length || lines.Length == 1))
                panel.PlayModelAct(act_ids[i]);
            if (i + 1 < lines.Length && lines[i + 1].Contains(AddressMark))
                UIManager.ShowPanel<NickChangePanel>();

            panel.ShowFuncList(func_list, false);
            panel.SetTalk(nick, lines[i].Contains(AddressMark) ? lines[i].Split(':')[1] : lines[i], NoAnswer, false, side);
            yield return speed >= 1 ? speed : Task.Call(panel.WaitForClick());
        }
    }

    private static NpcDailogPanel ShowForScript(bool has_effect)
    {
        // An earlier panel clears the flag as it hides, so it has to go first.
        UIManager.HidePanel<NpcDailogPanel>();
        NpcDailogPanel.no_screen_shot = !has_effect;
        var panel = UIManager.ShowPanel<NpcDailogPanel>();
        panel.SetAsTrigger();
        return panel;
    }
}
