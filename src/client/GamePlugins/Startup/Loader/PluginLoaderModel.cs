/*
 * SendOnline remembers the chosen character and sends its log-in request. The answer comes back
 * through OpcodeMap, which finds a handler by the class of the message: RecvOnline for a character
 * record, LoginError for a refusal. RecvOnline settles the name first, then fills the role model
 * and the models that start from it. OnAppInit has to run before an answer arrives, or OpcodeMap
 * knows no handler and drops it.
 */
using entity;

/// <summary>Logs a character in, and hands its record to the other models.</summary>
public sealed class PluginLoaderModel : Model
{
    public PluginLoaderControl control;

    /// <summary>The character last logged in; the PK link logs the same one in.</summary>
    public int login_cid;

    /// <summary>The character has no name of its own yet, and shows the default one.</summary>
    public bool is_crate_nick;

    public static string GetDefaultNick(int gender) => Lang.GetString("defaultname_" + gender);

    /// <summary>
    /// Fills the object it is given and returns that same object. The protocol version comes from
    /// the main connection and is 0 while there is none.
    /// </summary>
    public static C2B_CHARACTER_LOGIN CreateLoginData(C2B_CHARACTER_LOGIN cb, int cid, int wanfa_id, int single_dst_scene_id)
    {
        cb.id = cid;
        cb.os_name = BuilderConfig.os_name;
        cb.ly_name = BuilderConfig.ly_name;
        cb.app_packname = BuilderConfig.app_id_prefix;
        cb.lang = BuilderConfig.lang_id;
        cb.proto_version = PluginApp.network.GetProtoVersion();
        cb.location = App.location;
        cb.wanfa_id = wanfa_id;
        cb.dst_scene_id = single_dst_scene_id;
        cb.region_id = BaseApp.server_region.region_id;
        cb.appsflyer_id = SelectRoleModel.GetApplyId();
        cb.clientip = BaseApp.server_proxy.clientip;
        return cb;
    }

    public override void OnAppInit() => OpcodeMap.AddCallback_Protobufs(this);

    public override void OnPostFirstEnterScene() => RequestLoginData();

    public void RequestLoginData() => PluginApp.network.SendProto(new C2B_AFTER_CLIENT_LOGIN());

    public void SendOnline(int cid)
    {
        // RecvOnline only ever raises this flag, so it is cleared here, or a nameless character
        // would leave it set for the next one.
        is_crate_nick = false;
        login_cid = cid;
        PluginApp.network.SendProto(CreateLoginData(new C2B_CHARACTER_LOGIN(), cid, 0, 0));
        BaseMM.report.InitGameReport(BaseApp.server_region, cid);
        BaseMM.report.ReportPhase(GamePhase.Online);
    }

    /// <summary>Shows the default name for as long as the character has none.</summary>
    public void ApplyDefaultNick(Character role)
    {
        // With gender 0 the name stays as it is and the flag stays up, so a later call with a
        // known gender can still fill it in.
        if (is_crate_nick && role.gender > 0)
            role.nick = GetDefaultNick(role.gender);
    }

    public void RecvOnline(M2C_CHARACTER_SEND_BASE data)
    {
        Character role = data.role;
        if (string.IsNullOrEmpty(role.nick))
        {
            is_crate_nick = true;
            ApplyDefaultNick(role);
        }

        // The default name is in place by now, so the role model and the crash report below both
        // get it.
        PluginMM.role.model.SetInitRole(role);
        PluginMM.equip.model.InitAllData();
        PluginMM.chat.model.InitData();
        PluginMM.skill.model.InitData();
        PluginMM.life_skill.model.InitData();
        PluginMM.horse.model.InitHorseInfo();
        BaseMM.login.HideLoginNotice();
        QZCrashReport.AddCustomInfo("character", $"{role.id}({role.nick})", true, false);
    }

    public void LoginError(B2C_CHARACTER_LOGIN_FAIL data)
    {
        if (data.err_id < 1)
            return;

        AnnounceModel errors = PluginMM.announce.model;
        // An id without a notice gets the fixed text; the parameters are used only when a notice
        // exists.
        string text = errors.GetNotice(data.err_id) == null ? "connect error" : errors.GetErrorNotice(data.err_id, data.err_params).content;
        SimpleAlert.Show(text, Lang.GetString("netstat_retry"), null, control.StartReconnect, mygui.PanelDepth.SysAlert);
    }
}
