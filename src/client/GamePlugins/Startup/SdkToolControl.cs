/*
 * Builds one text of name,value pairs parted by "|" and passes it to the SDK; the three occasions
 * differ only in the submitType that they give SubmitRoleData.
 */
using entity;

/// <summary>Tells the SDK about the character when it is made, when it enters the world and when it gains a level.</summary>
public class SdkToolControl : Control
{
    public const string Role_Create = "createRole";
    public const string Role_Enter = "enterServer";
    public const string Role_Levelup = "upgrade";

    public override void OnAppInit()
    {
        PluginMM.role.model.LevelUpdateEvent.AddLisenter(OnLevelChange);
        PluginMM.select_role.model.CreateCharEvent.AddLisenter(OnCreateRole);
    }

    public override void OnPostFirstEnterScene() => SubmitRoleData(PluginMM.role.model.role, Role_Enter);

    public void SubmitRoleData(Character roleinfo, string type)
    {
        string text = "submitType," + type;
        // The record is null until the first log-in's answer, and a character is created before
        // that, so the report can consist of the type alone, as "submitType,createRole". The
        // current server is read only when there is a record to report.
        if (roleinfo != null)
        {
            ServerInfoRegion server = BaseMM.login.model.cur_server;
            text += $"|roleId,{roleinfo.id}|roleName,{roleinfo.nick}|roleLevel,{roleinfo.level}|rolePower,{roleinfo.fight_capacity}"
                + $"|serverName,{server.title}|zoneName,{server.title}|serverId,{server.server_id}|roleBalance,{roleinfo.gold}";
        }
        MM.sdk.Call("SubmitRoleInfo", text);
    }

    private void OnLevelChange() => SubmitRoleData(PluginMM.role.model.role, Role_Levelup);

    private void OnCreateRole() => SubmitRoleData(PluginMM.role.model.role, Role_Create);
}
