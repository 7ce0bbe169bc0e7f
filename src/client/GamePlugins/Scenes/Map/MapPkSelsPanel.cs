/*
 * Lists the servers held in MapModel.pks and marks the one in use for _wanfa_id. Opening the panel
 * draws the last list and asks for a new one. A click only sends a request: the marks are redrawn
 * when the reply raises OutDoorPksChangeEvent.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>Lets the player choose the cross-server PK server that hosts the open world.</summary>
public sealed class MapPkSelsPanel : MyPanel
{
    private int _wanfa_id;

    public MapPkSelsPanel() : base("map/map_dialog_panel")
    {
        _hide_when_click_outside = true;
        _ignore_hide_ui = true;
        Map.OutDoorPksChangeEvent.AddLisenter(UpdateUI);
    }

    private static MapModel Map => PluginMM.map.model;

    public void SetInfo(int wanfa_id) => _wanfa_id = wanfa_id;

    public void UpdateUI()
    {
        if (has_show && Map.pks != null)
            FindChild<List>("map_pk_select").UpdateItems(Map.pks.pk_infos, SetPkInfo);
    }

    protected override void OnShow()
    {
        Map.RequestWanfaPks(_wanfa_id);
        UpdateUI();
    }

    protected override void OnClick(string id)
    {
        // The type test also fails on null, so a click on a node without a server does nothing.
        if (cur_event_data.sender.data is PkServerInfo server)
            Map.ChangePkServer(server.pk_aid);
    }

    private void SetPkInfo(UINode node, PkServerInfo server)
    {
        string text = $"{Lang.GetString("map_server", server.pk_aid)} {Lang.GetString("map_level_tip")} Lv.{server.outdoor_lev}";
        if (server.pk_aid == Map.pks?.default_pk_aid)
            text += Lang.GetString("npc_init");
        UINodeHelper.SetText(node, "text_dialog", text);

        // If no server is found for this play the left side is null and equals no id, so each row
        // shows dot_ash.
        bool is_in_use = PluginMM.global_pk.model.FindServer(_wanfa_id)?.pk_aid == server.pk_aid;
        UINodeHelper.SetActive(node, "dot_ash", !is_in_use);
        UINodeHelper.SetActive(node, "dot_bright", is_in_use);
        UINodeHelper.SetSprite(node, "icon_dot", LoadSprite.Of(server.status));
    }
}
