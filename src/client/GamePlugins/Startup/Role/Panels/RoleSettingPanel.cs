/*
 * Hosts the three settings pages, binding each page's logic to its node under ViewStack once at
 * initialisation, and goes back to the first tab whenever the panel is shown.
 */
using fast_ui;
using mygui;

/// <summary>The settings: graphics, sound and language.</summary>
public sealed class RoleSettingPanel : MyPanel
{
    public RoleSettingPanel() : base("system_setup/setting_panel")
    {
        _show_mode = ShowMode.Main;
        _bg_mode = BackgroundMode.Screenshot;
    }

    protected override void OnInit()
    {
        AddLogic<RoleGraphicLogic>("ViewStack/graphics");
        AddLogic<RoleAudioLogic>("ViewStack/audio");
        AddLogic<RoleLangLogic>("ViewStack/language");
    }

    protected override void OnShow() => FindChild<ToggleGroup>("tap_menu").SelectItemByIndex(0);
}
