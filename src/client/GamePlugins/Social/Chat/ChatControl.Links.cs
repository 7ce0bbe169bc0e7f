using System.Globalization;
using entity;

// The two kinds of link message: an item of the bag, and the player's team.
public partial class ChatControl
{
    /// <summary>The message shows the item's link alone, made from its record without default values.</summary>
    public void FormatChatEquipLink(SendMessage smg, ChEquip cep)
    {
        cep.equip_base = null;
        smg.word_content = "[var1]";
        smg.lang_tips = new LangTips
        {
            tips_id = 0,
            tips_params = [new LangTipsParam { param_type = LangTipsDefs.PARAM_TYPE_SHOW_EQUIP, param_value = myjson.JsonEncoder.Encode(cep, true) }],
        };
    }

    /// <summary>The message shows the team tip filled with the team's target, levels and the link to join it.</summary>
    public void FormatTeamLink(SendMessage smg)
    {
        Team team = PluginMM.team.model.team;
        LangTipsParam target = team.target_id < 1
            ? Param(LangTipsDefs.PARAM_TYPE_CLIENT_LANG_ID, "team_whole")
            : team.scene_id < 1
                ? Param(LangTipsDefs.PARAM_TYPE_TEAM_TARGET, Number(team.target_id))
                : Param(LangTipsDefs.PARAM_TYPE_TEAM_TARGET_AND_SCENE_ID, $"{Number(team.target_id)}&{Number(team.scene_id)}");
        string link = string.Join('_', Number(team.id), Number(team.target_id), Number(team.is_only_local), Number(team.server_id));
        smg.lang_tips = new LangTips
        {
            tips_id = SocialErrors.TeamLink,
            tips_params =
            [
                target,
                Param(LangTipsDefs.PARAM_TYPE_STRING, Number(team.min_level)),
                Param(LangTipsDefs.PARAM_TYPE_STRING, Number(team.max_level)),
                Param(LangTipsDefs.PARAM_TYPE_TEAM, link),
            ],
        };
    }

    private static LangTipsParam Param(int type, string value) => new() { param_type = type, param_value = value };

    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
