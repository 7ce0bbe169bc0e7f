/*
 * Shows the servers as a grid of buttons and holds the one that was clicked, for a caller that
 * polls SelectedServer until it is no longer null. Show hands over the list that OnBuildUI and
 * OnClick read, so the panel has to be opened through it.
 */
using imgui;

/// <summary>Lets a developer pick any server of the list.</summary>
public class SelectServerPanel : UIPanel
{
    private const int Columns = 4;

    private List<ServerInfoRegion> _svr_list;
    private ServerInfoRegion _sel_info;

    /// <summary>Null until one is chosen.</summary>
    public ServerInfoRegion SelectedServer => _sel_info;

    public static SelectServerPanel Show(List<ServerInfoRegion> list)
    {
        var panel = Show<SelectServerPanel>();
        panel._svr_list = list;
        return panel;
    }

    protected override UIStage OnBuildUI()
    {
        var stage = new UIStage();
        stage.AddLabel("title", "选择服务器");
        UIRect grid = stage.AddGrid(is_horz: true, Columns, Align.Center, UIRect.GAP);
        foreach (ServerInfoRegion server in _svr_list)
            grid.AddButton(ButtonId(server), server.title);
        return stage;
    }

    /// <summary>
    /// A hit on anything but a server button, such as the title, matches no id and leaves the
    /// choice null.
    /// </summary>
    protected override void OnClick(UIRect hit) => _sel_info = _svr_list.Find(server => ButtonId(server) == hit.id);

    /// <summary>
    /// An id of 12 gives "server_12". Ids must differ within the list, since the search in OnClick
    /// takes the first match.
    /// </summary>
    private static string ButtonId(ServerInfoRegion server) => "server_" + server.id;
}
