using entity;

/// <summary>The account's characters on this server, and the requests that make and shape one.</summary>
public sealed class SelectRoleModel : Model
{
    public readonly MyEvent GetRoleListEvent = new();
    public readonly MyEvent CreateCharEvent = new();
    public readonly MyEvent RoleCreateNickChangeEvent = new();

    /// <summary>Null from each request until its answer.</summary>
    public B2C_CHARACTER_GET_PLAYER_LIST ch_list;

    public B2C_CHARACTER_CREATE_CHARACTER create_char;
    public bool is_create_role_success;

    /// <summary>The name that the server last suggested.</summary>
    public string nick;

    public CharacterForList[] Characters => ch_list?.arr_character ?? [];

    /// <summary>The id by which the installation is attributed to an advertisement.</summary>
    public static string GetApplyId() => MM.sdk.Call<string>("GetAfUid");

    public override void OnAppInit() => OpcodeMap.AddCallback_Protobufs(this);

    public void SendGetRoleList()
    {
        ch_list = null;
        PluginApp.network.SendProto(new C2B_CHARACTER_GET_PLAYER_LIST { proto_version = PluginApp.network.GetProtoVersion() });
    }

    /// <summary>A character is made without name or looks; it gets them later, in the game.</summary>
    public void SendCreateRole()
    {
        create_char = null;
        is_create_role_success = true;
        PluginApp.network.SendProto(new C2B_CHARACTER_CREATE_CHARACTER
        {
            region_id = BaseApp.server_region.region_id,
            ly_name = BuilderConfig.ly_name,
            os_name = BuilderConfig.os_name,
            app_packname = BuilderConfig.app_id_prefix,
            appsflyer_id = GetApplyId(),
            clientip = BaseApp.server_proxy.clientip,
        });
    }

    public void SendGetNick(int type) => PluginApp.network.SendProto(new C2B_CHARACTER_RANDOM_NICK { gender = type });

    public void ChangeAppear(RoleAppearData rad)
    {
        if (rad == null)
            return;

        PluginApp.network.SendProto(new C2M_CHARACTER_CHANGE_APPEAR
        {
            gender = rad.gender,
            init_appper_data = rad.item_appear_data,
            age = rad.age,
            shape = rad.shape,
        });
    }

    public void RecvGetRoleList(B2C_CHARACTER_GET_PLAYER_LIST data)
    {
        ch_list = data;
        GetRoleListEvent.Invoke();
    }

    public void RecvCreateRole(B2C_CHARACTER_CREATE_CHARACTER data)
    {
        create_char = data;
        CreateCharEvent.Invoke();
    }

    public void RecvNickProduce(B2C_CHARACTER_RANDOM_NICK data)
    {
        nick = data.nick;
        RoleCreateNickChangeEvent.Invoke();
    }
}
