using System.Collections;
using entity;
using mygui;

/// <summary>The servers send numbers, never text. This holds the error table, and makes text of their errors and system tips.</summary>
public partial class AnnounceModel : Model
{
    public static readonly Dictionary<int, NoticeItem> items = [];

    public readonly MyEvent SystemInfoEvent = new();
    public readonly MyEvent<M2C_COMMON_ERROR> ServerErrorChangeEvent = new();
    public readonly MyEvent<B2C_COMMON_ERROR> ServerErrorChangeEvent2 = new();

    /// <summary>The last system tip.</summary>
    public B2C_CHAT_SEND_LANG_TIPS lang_tips;

    public override void OnAppInit() => OpcodeMap.AddCallback_Protobufs(this);

    /// <summary>Reads a JSON array of [id, text, mask]. A repeated id throws, and the entries before it stay.</summary>
    public void ParseErrorData(string text)
    {
        items.Clear();
        if (myjson.StandardJson.Decode(text) is not ArrayList entries)
            return;

        foreach (ArrayList entry in entries)
            items.Add((int)entry[0], new NoticeItem { fmt = (string)entry[1], type = (int)entry[2] });
    }

    public NoticeItem GetNotice(int id) => items.GetValueOrDefault(id);

    public string GetContentById(int error_id) => GetNotice(error_id)?.fmt ?? "";

    /// <summary>An unknown id gives a floating tip of the id in braces. An id without a text is a fault of the table, and logged.</summary>
    public NoticeItem GetErrorNotice(int id, string[] param)
    {
        if (GetNotice(id) is not { } item)
        {
            Log.LogError("No text for error {0}", id);
            return new NoticeItem { content = "{" + id + "}", type = (int)TipMask.Floating };
        }

        if (string.IsNullOrEmpty(item.fmt))
            Log.LogError("No text for error {0}", id);

        item.content = FormatVars(item.fmt, param);
        return item;
    }

    public string ParseOKErrId(int id, ArrayList arr) => GetErrorNotice(id, arr?.Cast<object>().Select(ValueText.Of).ToArray()).content;

    public string GetLangStr(LangTips lt)
    {
        if (lt == null)
            return "";

        string text = string.IsNullOrEmpty(lt.client_lang_id) ? GetContentById(lt.tips_id)
            : Lang.Contains(lt.client_lang_id) ? Lang.GetString(lt.client_lang_id)
            : "";
        return FormatVars(text, lt.tips_params, false);
    }

    public void RecvLangTips(B2C_CHAT_SEND_LANG_TIPS data)
    {
        lang_tips = data;
        LangTips tip = data.lang_tips;
        data.msg = new RSPMessage { channel = data.channel, ltp_id = tip.tips_id };
        if (tip.tips_id > 0)
        {
            string text = GetContentById(tip.tips_id);
            data.msg.word_content = FormatVars(text, tip.tips_params, false);
            data.msg.world_content2 = FormatVars(text, tip.tips_params, true);
        }

        SystemInfoEvent.Invoke();
    }

    public void RecvErrorId(M2C_COMMON_ERROR data) => ServerErrorChangeEvent.Invoke(data);

    public void RecvErrorId2(B2C_COMMON_ERROR data) => ServerErrorChangeEvent2.Invoke(data);
}
