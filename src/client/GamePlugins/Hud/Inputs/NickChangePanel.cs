using fast_ui;
using mygui;

/// <summary>Has the player name the character during the story. It stays until the server has accepted a name.</summary>
public class NickChangePanel : MyPanel
{
    private const int FromStory = 1;

    private Text _input_txt;

    /// <summary>A proposed name has arrived, so there is something to confirm.</summary>
    private bool _has_rename;

    public NickChangePanel() : base("create_role/nick_change")
    {
        _bg_mode = BackgroundMode.SolidColor;
        _show_mode = ShowMode.Modal;
        PluginMM.select_role.model.RoleCreateNickChangeEvent.AddLisenter(UpdateNick);
        PluginMM.role.model.RoleRenameChangeEvent.AddLisenter(UpdateRename);
    }

    public override bool OnPressBack() => false;

    public void UpdateInfo() => PluginMM.select_role.model.SendGetNick(PluginMM.role.model.role.gender);

    public void UpdateNick()
    {
        if (!has_show)
            return;

        _input_txt.text = PluginMM.select_role.model.nick;
        _has_rename = true;
    }

    public void UpdateRename()
    {
        PlayHide();

        // A dialogue script may be waiting for the name.
        if (UIManager.FindPanel<NpcDailogPanel>() is { } dialogue)
            dialogue.Clicked = "Enter Nick";
    }

    protected override void OnInit() => _input_txt = FindChild("text_input1/Text").text;

    protected override void OnShow() => UpdateInfo();

    protected override void OnClick(string id)
    {
        if (id == "btn_ok")
            UpdateInfo();
        else if (id == "btn_ok2" && _has_rename)
            PluginMM.role.model.RequestRename(_input_txt.text, FromStory);
    }
}
