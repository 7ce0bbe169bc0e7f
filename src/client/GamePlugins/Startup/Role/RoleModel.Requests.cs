using entity;

// What can be asked about a character, with the answers.
public partial class RoleModel
{
    private const int FromRename = 1;
    private const int FromChangeName = 2;

    public readonly MyEvent RoleRenameChangeEvent = new();
    public readonly MyEvent RoleChangeNameEvent = new();
    public readonly MyEvent OtherInfoChangeEvent = new();

    /// <summary>The other character that was last looked at.</summary>
    public ViewOtherCharacter other;

    public void RequestUpgrade() => PluginApp.network.SendProto(new C2M_CHARACTERS_UPGRADE_LEVEL());

    public void RequestAttrData() => PluginApp.network.SendProto(new C2M_CHARACTER_PANEL_ATTRIB_GET());

    public void RecvAttrData(M2C_CHARACTER_PANEL_ATTRIB_GET data)
    {
        ConvertUtils.SetProperty(role, data.fight_data);
        // The figures carry the name as the server has it: empty for a character still to be named, which shows the default one.
        if (string.IsNullOrEmpty(role.nick) && PluginMM.plugin_loader.model.is_crate_nick)
            PluginMM.plugin_loader.model.ApplyDefaultNick(role);
        OnRoleAttrUpdateEvent.Invoke();
    }

    public void RequestChangeWeapon(int item_pos) => PluginApp.network.SendProto(new C2M_EQUIPS_SELECT_WEAPON { item_pos = item_pos });

    public void RecvChangeWeapon(M2C_EQUIPS_SELECT_WEAPON data) => BaseMM.notice.ShowTip(Lang.GetString("role_change_success"));

    public void RequestOtherInfo(long gcid) => PluginApp.network.SendProto(new C2B_CHARACTERS_VIEW_OTHER { gcid = gcid });

    public void RecvOtherInfo(B2C_CHARACTERS_VIEW_OTHER data)
    {
        other = data.dst_character;
        OtherInfoChangeEvent.Invoke();
    }

    /// <summary>The server echoes <paramref name="from"/>, which decides the event that its answer raises.</summary>
    public void RequestRename(string nick, int from) =>
        PluginApp.network.SendProto(new C2B_CHARACTERS_RENAME { nick = nick, client_from = from.ToString() });

    public void RecvRename(B2C_CHARACTERS_RENAME data)
    {
        int from = ConvertUtils.ToInt(data.client_from);
        if (from == FromChangeName)
            RoleChangeNameEvent.Invoke();
        else if (from == FromRename)
            RoleRenameChangeEvent.Invoke();
    }
}
