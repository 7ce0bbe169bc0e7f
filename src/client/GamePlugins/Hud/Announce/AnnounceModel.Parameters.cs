using System.Collections;
using System.Text.RegularExpressions;
using entity;
using mygui;

// Putting parameters into a text.
public partial class AnnounceModel
{
    private const string LinkColor = "green1";

    [GeneratedRegex(@"\[var([1-9][0-9]{0,3})\]")]
    private static partial Regex Marker { get; }

    /// <summary>
    /// A marker without a parameter stays. It takes one pass, so a name that looks like a marker is left as it is. The text is
    /// bounded as a chat line is, while it is built (a deliberate departure, listed in docs/departures.md): the markers and the
    /// parameters may both come from another player.
    /// </summary>
    public string FormatVars(string fmt, string[] arr_param) => fmt == null || arr_param == null
        ? fmt
        : ChatText.Fill(fmt, Marker, marker => arr_param.ElementAtOrDefault(int.Parse(marker.Groups[1].Value) - 1) ?? marker.Value);

    /// <summary>With <paramref name="chat_main"/>, items take the colours of the chat window.</summary>
    public string FormatVars(string fmt, LangTipsParam[] arr_param, bool chat_main) =>
        FormatVars(fmt, arr_param?.Select(param => FormatVarOne(param, chat_main)).ToArray());

    public string FormatVarOne(LangTipsParam param, bool chat_main)
    {
        string value = param.param_value;
        int id = ConvertUtils.ToInt(value);
        return param.param_type switch
        {
            LangTipsDefs.PARAM_TYPE_STRING => value,
            LangTipsDefs.PARAM_TYPE_LANG_ID => GetContentById(id),
            LangTipsDefs.PARAM_TYPE_EQUIP => DescribeItem(DB.EquipBase[id], chat_main),
            LangTipsDefs.PARAM_TYPE_SKILL => DB.SkillBase[id]?.title,
            LangTipsDefs.PARAM_TYPE_MONSTER => DB.MonsterBase[id]?.nick,
            LangTipsDefs.PARAM_TYPE_CLIENT_LANG_ID => Lang.GetString(value),
            LangTipsDefs.PARAM_TYPE_ARR => DescribeCounts(value),
            LangTipsDefs.PARAM_TYPE_TEAM_TARGET => DB.TeamTargetBase[id]?.title,
            LangTipsDefs.PARAM_TYPE_TEAM_TARGET_AND_SCENE_ID => DescribeTargetAndScene(value),
            LangTipsDefs.PARAM_TYPE_TASK => DB.TaskBase[id]?.title,
            LangTipsDefs.PARAM_TYPE_SHARE => Link("share_data=" + value, Lang.GetString("tujian_ck"), LinkColor),
            LangTipsDefs.PARAM_TYPE_SCENE => DB.SceneBase[id]?.title,
            LangTipsDefs.PARAM_TYPE_TEAM => Link("team_id=" + value, $"[{Lang.GetString("chat_add_team")}]", LinkColor),
            LangTipsDefs.PARAM_TYPE_SHOW_EQUIP => LinkToEquipment(value, chat_main),
            _ => null,
        } ?? "";
    }

    private static string ColorOf(int quality, bool chat_main) =>
        chat_main ? ColorDefs.GetQualityColor2(quality) : ColorDefs.GetQualityColor(quality);

    private static string DescribeItem(EquipBase row, bool chat_main) =>
        row == null ? null : ColorDefs.AddColor(row.title, ColorOf(row.quality, chat_main));

    private static string DescribeCounts(string json) =>
        string.IsNullOrEmpty(json) || myjson.StandardJson.Decode(json) is not ArrayList pairs
            ? null
            : string.Join(',', pairs.Cast<ArrayList>().Select(pair => DB.EquipBase[Convert.ToInt32(pair[0])]?.title + "*" + pair[1]));

    private static string DescribeTargetAndScene(string ids) => ids?.Split('&') is [var target, var scene]
        ? DB.TeamTargetBase[ConvertUtils.ToInt(target)]?.title + "-" + DB.SceneBase[ConvertUtils.ToInt(scene)]?.title
        : null;

    private static string LinkToEquipment(string json, bool chat_main)
    {
        if (myjson.JsonDecoder.Decode<ChEquip>(json) is not { } record || DB.EquipBase[record.equip_id] is not { } row)
            return null;

        string color = ColorOf(record.quality == 0 ? row.quality : record.quality, chat_main);
        return Link("ch_equip=" + json, $"[{row.title}]", color);
    }

    /// <summary>
    /// Null for an id that holds a "&gt;": the markup has no escape, so the id would end there and what follows, which another
    /// player wrote, would be read as tags of its own, another link among them.
    /// </summary>
    private static string Link(string id, string text, string color) =>
        id.Contains('>') ? null : SomeUtils.MakeLinkAndColor(id, text, color);
}
