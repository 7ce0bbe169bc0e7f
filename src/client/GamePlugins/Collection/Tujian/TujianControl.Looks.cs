using entity;
using mygui;

// The wardrobe and the looks that players share in chat.
public partial class TujianControl
{
    // The wardrobe's part of the tutorial guides.
    private const int WardrobeGuide = 43;

    public void ShowYichuPanel()
    {
        if (PluginMM.role.IsFightStateAndShowTip())
            return;
        PluginMM.mainRole.GetMainRole()?.StopMove(true);
        PluginMM.task_guide.ClosePartGuide(WardrobeGuide, 0);
        YichuPanel.Show();
    }

    public void ShowSharePanel(RoleAppearData rad, bool btn_visible)
    {
        YichuSharePanel panel = UIManager.ShowPanel<YichuSharePanel>();
        panel.rad = rad;
        panel.btn_visible = btn_visible;
    }

    /// <summary>A shared look from chat opens without the share buttons; any other link, or one that does not read, opens nothing.</summary>
    public void OnClickChatLink(string id)
    {
        if (LookLink.Decode(id) is { } rad)
            ShowSharePanel(rad, false);
    }
}
