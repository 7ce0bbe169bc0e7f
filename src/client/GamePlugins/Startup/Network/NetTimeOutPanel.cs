using mygui;
using network;

/// <summary>The small spinner that shows while a request has waited too long for its answer.</summary>
public sealed class NetTimeOutPanel : MyPanel
{
    private GameSocket _socket;

    public NetTimeOutPanel() : base("common_ui/time_out_loading")
    {
        _depth = PanelDepth.Alert;
        _mouse_enabled = false;
    }

    public static void ShowTimeOut(GameSocket socket)
    {
        if (UIManager.FindPanel<NetTimeOutPanel>() == null)
            UIManager.ShowPanel<NetTimeOutPanel>().SetTimeOutInfo(socket);
    }

    public void SetTimeOutInfo(GameSocket socket) => _socket = socket;

    protected override void OnUpdate()
    {
        if (!_socket.connectInfo.IsTimeout)
            PlayHide();
    }
}
