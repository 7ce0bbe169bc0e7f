/*
 * Makes a connect hang for real and checks that the client gives up after twelve seconds and shows
 * the reconnect box. A local listener with a full backlog stands in for the proxy, and SetUpClient
 * points the static server settings at its port before the connect starts. RunFor moves the game's
 * clock, while the connection's own thread is waited for in real time at the end. Dispose clears
 * the static settings for later tests.
 */
using System.Net;
using System.Net.Sockets;
using mygui;
using network;
using protobuf;

namespace Vorl.Tests.Startup;

public sealed class ConnectTimeOutTests : PanelTest
{
    public override void Dispose()
    {
        (BaseApp.server_region, BaseApp.server_proxy, PluginApp.network, App.config) = (null, null, null, null);
        base.Dispose();
    }

    [Fact]
    public void A_connect_that_hangs_is_broken_off_after_twelve_seconds_and_leaves_the_reconnect_box()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only there does a listener with a full backlog leave a connect unanswered.");
        using var proxy = new TcpListener(IPAddress.Loopback, 0);
        proxy.Start(backlog: 0);
        int port = ((IPEndPoint)proxy.LocalEndpoint).Port;
        using var earlier = new TcpClient("127.0.0.1", port);
        // Waits until the earlier connection sits in the backlog and fills it; without this the
        // client's connect could still take that place and succeed.
        proxy.Server.Poll(Timeout.InfiniteTimeSpan, SelectMode.SelectRead);

        NetworkControl control = SetUpClient(port);
        control.ConnectServer(() => Assert.Fail("There is no connection."));
        // 11.5 seconds and the one second below lie on either side of the limit of twelve.
        RunFor(11.5);
        GameSocket socket = PluginApp.network.GetMainSocket();
        Assert.Equal((ConnectState.Connecting, false), (socket.connectInfo.state, control.IsReconnectVisible()));

        // Counted before the time-out, so that the note written by the ending thread shows as an
        // increase.
        int notes = Log2.s_net_thread_list.TotalCount;
        RunFor(1);
        Assert.Equal(("connect time out", true), (socket.connectInfo.msg, PluginApp.network.IsClosed));
        Assert.Equal("Lost..", Shown(UIManager.FindPanel<SimpleAlert>()).FindChild("dec").text.text);

        // The connection's thread notes why it ends. Left alone, the system would go on trying for two minutes.
        Assert.True(SpinWait.SpinUntil(() => Log2.s_net_thread_list.TotalCount > notes, TimeSpan.FromMinutes(1)));
    }

    private static NetworkControl SetUpClient(int port)
    {
        Lang.LoadString("netstat_reconnect2=Lost\nnetstat_re_lj=Again");
        App.config = new SceneObject("Main").AddComponent<Config>();
        // The region needs a protocol description, and one message without further content is
        // enough here because no connection is ever made.
        BaseApp.server_region = new ServerInfoRegion { proto = PB_Loader.FromJson("""{"ver":1,"msgs":[{"id":1}]}""", _ => null) };
        BaseApp.server_proxy = new ServerInfoProxy { proxy_host = "127.0.0.1", proxy_port = port };
        PluginApp.network = new Network();
        PluginMM.plugin_loader = (PluginLoaderControl)ModuleBase.InitControl(typeof(PluginLoaderControl));
        return (NetworkControl)ModuleBase.InitControl(typeof(NetworkControl));
    }
}
