using entity;
using static entity.TaskDefs;

// The dialogue text format: lines parted by "|", each with a prefix for its speaker and perhaps a head in square brackets.
public sealed partial class AutoPlayControl
{
    private const int PrefixLength = 2;
    private const int ShortHead = 4;
    private const int LongHead = 6;

    public static List<TalkInfo> Talk_ParseTalkInfo(string dialog, TalkType def_type)
    {
        var infos = new List<TalkInfo>();
        foreach (string line in (dialog ?? "").Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var info = new TalkInfo();
            _Talk_GetDialogType(line, def_type, info);
            infos.Add(info);
        }

        return infos;
    }

    public static void _Talk_GetDialogType(string dialog, TalkType def_type, TalkInfo info)
    {
        TalkType? type = dialog switch
        {
            ['A' or 'a', ':', ..] => TalkType.Npc,
            ['B' or 'b', ':', ..] => TalkType.Player,
            ['C' or 'c', ':', ..] => TalkType.Command,
            ['D' or 'd', ':', ..] => TalkType.JingLing,
            _ => null,
        };
        if (type is TalkType.Npc or TalkType.Player)
            dialog = ParseTalkInfo(dialog, info);

        info.type = type ?? def_type;
        info.content = type == null ? dialog : dialog[PrefixLength..];
    }

    /// <summary>Reads the head "[npc,side,action,sound(,picture,effect)]" that follows the prefix; returns the line without it.</summary>
    public static string ParseTalkInfo(string dialog, TalkInfo info)
    {
        if (dialog[PrefixLength] != '[')
            return dialog;

        string[] head_and_text = dialog[(PrefixLength + 1)..].Split(']', 2);
        string[] fields = head_and_text[0].Split(',');
        if (fields.Length is not (ShortHead or LongHead))
            return dialog;

        info.id = 1;
        (info.npc_id, info.side, info.animat, info.sound) = (int.Parse(fields[0]), int.Parse(fields[1]), fields[2], fields[3]);
        if (fields.Length == LongHead)
            (info.show_img, info.show_eft) = (fields[4], fields[5]);
        return dialog[..PrefixLength] + head_and_text.ElementAtOrDefault(1);
    }

    public static List<string> GetNpcAnswerLt(List<TalkInfo> infos) =>
        [.. infos.Where(info => info.type == TalkType.Npc && info.content.Contains('&')).Select(info => info.content)];

    /// <summary>A dialogue resumes just after the last command before <paramref name="prog"/>, or else from its start.</summary>
    public static int _Talk_GetStartDialogIdx(List<TalkInfo> list, int prog)
    {
        int index = Math.Min(prog, list.Count - 1);
        while (index >= 1 && (list[index].type == TalkType.Command || list[index - 1].type != TalkType.Command))
            index--;
        return index;
    }

    public static TalkInfo _Talk_GetLastNpcDialog(List<TalkInfo> list) =>
        list.FindLast(info => info.type == TalkType.Npc)
        ?? new TalkInfo { type = TalkType.Npc, content = Lang.GetString("task_click_continue") };

    /// <summary>The most pressing quest of a function list: deliveries, then offers, then those under way; main before branch.</summary>
    public static ChTask GetNextTaskTalk(List<object> list) =>
        new[] { STATUS_CAN_DELIVER, STATUS_CAN_ACCEPT, STATUS_HAD_ACCEPTED }
            .Select(status => GetNextTaskTalk(list, SORT_ID_MAIN, status) ?? GetNextTaskTalk(list, SORT_ID_BRANCH, status))
            .FirstOrDefault(task => task != null);

    public static ChTask GetNextTaskTalk(List<object> list, int sort_id, int status) =>
        list.OfType<ChTask>().FirstOrDefault(task => task.sort_id == sort_id && task.status == status);
}
