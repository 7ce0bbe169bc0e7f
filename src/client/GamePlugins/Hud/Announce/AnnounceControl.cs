/*
 * Turns the model's three events into what the player sees. OnAppInit subscribes to them and loads
 * the error table, on which the text and the mask of an error depend. Both kinds of error go
 * through ShowError, while DealSystemInfo handles system tips, whose text may already have been
 * made by RecvLangTips. The paths meet in ShowErrorMask, which picks the outlets from the mask's
 * bits.
 */
using System.Collections;
using entity;
using mygui;
using scenario;

/// <summary>Shows the servers' errors and system tips, each in the ways that its mask names.</summary>
public class AnnounceControl : Control
{
    public const string ErrorFile = "error.txt";

    private const int SystemChannel = 3;
    private const float FilmSeconds = 3;
    private const int FilmStyle = 2;

    /// <summary>The tips that say that a currency has run short, and the currency of each.</summary>
    private static readonly Dictionary<int, int> Shortages = new()
    {
        [ErrorCodeDefs.SILVER_NOT_ENOUGH] = EquipDefs.VIRTUAL_EQUIP_ID_SILVER,
        [ErrorCodeDefs.GOLD_NOT_ENOUGH] = EquipDefs.VIRTUAL_EQUIP_ID_GOLD,
        [ErrorCodeDefs.DEAL_GOLD_NOT_ENOUGH] = EquipDefs.VIRTUAL_EQUIP_ID_REGION_GOLD,
    };

    public AnnounceModel model;

    private Task film_tk;

    public override void OnAppInit()
    {
        model.SystemInfoEvent.AddLisenter(DealSystemInfo);
        model.ServerErrorChangeEvent.AddLisenter(DealServerError);
        model.ServerErrorChangeEvent2.AddLisenter(DealServerError2);
        // Without a text the table is not filled, and an id that is not in it shows only as a
        // floating "{id}".
        if (resource.FileManager.ReadAllText(ErrorFile) is { Length: > 0 } text)
            model.ParseErrorData(text);
    }

    public void DealSystemInfo()
    {
        LangTips tip = model.lang_tips.lang_tips;
        RSPMessage msg = model.lang_tips.msg;
        // RecvLangTips writes no text for these ids, so both chat texts are made here from
        // client_lang_id, and the mask comes from the tip instead of the table.
        if (tip.tips_id < 1)
        {
            msg.word_content = FormatClientString(tip, chat_main: false);
            msg.world_content2 = FormatClientString(tip, chat_main: true);
            ShowErrorMask(tip.client_notice_type, msg.word_content, msg);
            return;
        }

        // There is no return after this: the currency's source is shown in addition to the tip's
        // own text.
        if (Shortages.TryGetValue(tip.tips_id, out int currency))
            PluginMM.equipment.ShowTipsAndSource(currency);
        // The message goes along so that the chat keeps its channel and both of its texts. An
        // unknown id falls to ShowError, which logs it.
        if (model.GetNotice(tip.tips_id) is { } entry)
            ShowErrorMask(entry.type, msg.word_content, msg);
        else
            ShowError(tip.tips_id, null);
    }

    public void DealServerError(M2C_COMMON_ERROR data) => ShowError(data.err_id, data.err_params);

    public void DealServerError2(B2C_COMMON_ERROR data) => ShowError(data.err_id, data.err_params);

    /// <summary>The chat gets <paramref name="msg"/> or, without one, a new system line.</summary>
    public void ShowErrorMask(int tips_type, string content, RSPMessage msg)
    {
        // Each bit is tested by itself: 6 is 2 + 4, so it gives a broadcast and a floating tip,
        // while 0 shows nothing.
        var mask = (TipMask)tips_type;
        if (mask.HasFlag(TipMask.Broadcast))
            ShowAnnouce(content);
        if (mask.HasFlag(TipMask.Chat))
            AddToChat(msg ?? new RSPMessage { channel = SystemChannel, word_content = content });
        if (mask.HasFlag(TipMask.Floating))
            BaseMM.notice.ShowTip(content);
        if (mask.HasFlag(TipMask.Alert))
            SimpleAlert.Show(content);
        if (mask.HasFlag(TipMask.Film))
            ShowFilmText(content);
    }

    public void ShowAnnouce(string str)
    {
        // Until the triggers have ended the text is dropped, not kept for later.
        if (PluginMM.scenario.IsAllTriggersEnd)
            BaseMM.notice.ShowBroadcast(str);
    }

    public void ShowFilmText(string content) => (film_tk ??= new Task(true)).Start(PlayText([content]));

    private static IEnumerator PlayText(string[] lines)
    {
        Task.SetLeave(UIManager.HidePanel<FilmTextPanel>);
        var panel = UIManager.ShowPanel<FilmTextPanel>();
        // The lines start only once the panel has shown; a null panel skips both the wait and the
        // playing.
        while (panel != null && !panel.has_show)
            yield return 0;
        if (panel != null)
            yield return Task.Call(panel.PlayText(lines, AppTime.time, FilmSeconds, FilmStyle, 0));
    }

    private static void AddToChat(RSPMessage msg)
    {
        ChatLog.gs_chatlog.OnRcvChatMsg(msg);
        PluginMM.chat.model.TriggerChatInfoEvent();
    }

    /// <summary>The game's own string, with the parameters bounded as chat lines are: a server chose them, and how many.</summary>
    private string FormatClientString(LangTips tip, bool chat_main) => tip.tips_params is { Length: > 0 }
        ? ChatText.Bound(Lang.GetString(tip.client_lang_id, [.. tip.tips_params.Select(param => ChatText.Head(model.FormatVarOne(param, chat_main)))]))
        : Lang.GetString(tip.client_lang_id);

    private void ShowError(int id, string[] parameters)
    {
        // The item may be the table's shared entry, whose content the next error with this id
        // overwrites, so it is shown at once. The null message makes ShowErrorMask build a line in
        // the system channel if the chat is to have one.
        NoticeItem item = model.GetErrorNotice(id, parameters);
        ShowErrorMask(item.type, item.content, null);
    }
}
