/*
 * Drives the client through login queues, silence, damaged data, kicks, maintenance and a second
 * socket, and checks that the player ends up in the world or is told why not. Commands such as
 * "silence" or "queue_full" set the sandbox's behaviour, and the same command with 0 takes it back
 * before the retry that has to succeed. Results are read from the screen, the client's models and
 * the logs of both sides.
 */
using entity;
using network;
using resource;
using Vorl.Tests.Fixtures;

namespace Vorl.Tests.Playthroughs;

/// <summary>The connection to the game proxy, in good times and in bad.</summary>
public sealed class ConnectionPlaythrough : Playthrough
{
    private const string Lost = "The connection to the server was lost";

    /// <summary>
    /// Looked up anew on each use, so after a reconnect it can be a different socket. A test that
    /// follows one particular connection has to keep it in a variable.
    /// </summary>
    private static GameSocket Main => PluginApp.network.GetMainSocket();

    [Fact]
    public void A_player_waits_twenty_seconds_in_the_queue_and_gets_in() => Play(() =>
    {
        AllowError("Alert box: The gate is busy");
        ReachLogin();
        Gm("queue 30");
        Tap("btn_enter");
        WaitForText("travellers are ahead of you");
        Wait(20);
        Assert.Equal(ConnectState.InWaitingList, Main.connectInfo.state);
        TakePicture("waiting_queue");

        WaitUntilInWorld();
        Assert.False(Shows("travellers are ahead of you"));
    });

    [Fact]
    public void An_unanswered_register_and_a_full_queue_end_in_a_box_whose_retry_works() => Play(() =>
    {
        AllowError("Alert box: The connection to the server was lost", "Alert box: The queue is full.");
        ReachLogin();
        Gm("silence");
        Tap("btn_enter");
        WaitForText(Lost);
        Gm("silence 0");

        Gm("queue_full");
        TapText("Reconnect");
        WaitForText("The queue is full");
        // Kept before the retry, because the closing and its message belong to this socket and not
        // to whichever one is the main socket later.
        GameSocket refused = Main;
        WaitUntil(() => refused.IsClosed, seconds: 13);
        Assert.Equal("register timeout", refused.connectInfo.msg);
        Gm("queue_full 0");

        TapText("Reconnect");
        WaitUntilInWorld();
        Assert.False(Shows(Lost));
    });

    [Fact]
    public void A_damaged_or_missing_schema_ends_in_a_box_whose_retry_works() => Play(() =>
    {
        AllowError("proto.txt", "load proto failed!", "Alert box: The connection to the server was lost");
        ReachLogin();
        Tap("btn_enter");
        WaitUntil(() => BaseApp.server_proxy != null && FileManager.FindFileInfo("proto.txt") != null);
        // The pattern also matches the ".away" copy made next, so Single has to run before the
        // move.
        string schema = Directory.GetFiles(DataFolder, "proto.txt*", SearchOption.AllDirectories).Single();
        File.Move(schema, schema + ".away");
        File.WriteAllText(schema, "damaged");
        WaitForText(Lost);
        // The first attempt met a damaged schema and the next meets none at all, hence the two log
        // lines awaited below. Deleting the file also clears the way for moving the good one back,
        // since File.Move throws when its target exists.
        File.Delete(schema);
        TapText("Reconnect");
        WaitUntil(() => ClientLog.Count(line => line.Contains("load proto failed!")) == 2);

        File.Move(schema + ".away", schema);
        TapText("Reconnect");
        WaitUntilInWorld();
    });

    [Fact]
    public void A_role_list_that_fails_during_the_creation_ends_in_a_box_whose_retry_works() => Play(() =>
    {
        AllowError("todo:获取角色列表失败!", "Alert box: The connection failed.");
        ReachLogin();
        Tap("btn_enter");
        WaitUntil(() => PluginApp.network != null && PluginMM.select_role.model.ch_list != null);
        Gm("silence");
        WaitForText(LocalLang.GetLang("login_fail1"), seconds: 11);
        // The failure came before any request to create a character was sent, so the retry starts
        // from an account without a half-made one.
        Assert.Equal(0, Requests("CREATE_CHARACTER"));

        Gm("silence 0");
        Tap<SimpleAlert>("btn_1");
        WaitUntilInWorld();
    });

    [Fact]
    public void A_burst_is_spread_over_frames_and_an_update_to_zero_keeps_the_rest() => Play(() =>
    {
        Gm("trickle 1");
        LogIn();
        Gm("nick Tansy");
        Gm("role silver 500");
        Assert.Equal(500, PluginMM.role.model.role.silver);
        Gm("role silver 0");
        // A zero has to reach the model as a change, while the nick, which was set by an earlier
        // command, must survive the update.
        Assert.Equal((0, "Tansy"), (PluginMM.role.model.role.silver, PluginMM.role.model.role.nick));

        Wait(1);
        // Counts only the prompts numbered from 1000, so that others the login may have brought do
        // not disturb the totals.
        int Arrived() => PluginMM.prompt.model.promts.Count(prompt => prompt.sort_id >= 1000);
        for (int sort = 1000; sort < 1150; sort++)
            Sandbox.Command($"prompt {sort}");
        Sandbox.Step(0, Main);
        Frame();
        // The loop sends 150 prompts, 1000 to 1149. One frame takes in 100 of them and the next
        // the remaining 50.
        Assert.Equal(100, Arrived());
        Frame();
        Assert.Equal(150, Arrived());
    });

    [Fact]
    public void A_damaged_message_is_logged_and_dropped_and_the_next_one_arrives() => Play(() =>
    {
        AllowError("decode failed!", "MyExpception.HandleException");
        LogIn();
        string[] bodies = ["", "FFFFFFFFFF", "FFFF03", "01FFFFFFFFFF07"];
        foreach (string body in bodies)
            Sandbox.Command($"frame 20013 {body}");
        // A sound message sent behind the damaged ones: its arrival shows that the socket still
        // reads what follows them.
        Gm("nick Tansy");

        WaitUntil(() => PluginMM.role.model.role.nick == "Tansy", seconds: 1);
        // At least three of the four bodies must be logged as failures, and none of them more than
        // once on balance.
        Assert.InRange(ClientLog.Count(line => line.Contains("decode failed! op:M2C_CHARACTER_SEND_UPDATE=20013")), 3, bodies.Length);
        Assert.True(Main.IsRegisterOK);
    });

    [Fact]
    public void A_damaged_message_while_the_loading_screen_shows_is_told_of_without_the_code_that_met_it() => Play(() =>
    {
        AllowError("decode failed!", "MyExpception.HandleException");
        ReachLogin();
        Tap("btn_enter");
        // Waits for the role as well as the panel, so the damaged update arrives while loading
        // still shows but after the character is known.
        WaitUntil(() => IsOpen<BigLoadingPanel>() && PluginApp.network != null && PluginMM.role.model.role is { id: > 0 });
        Sandbox.Command("frame 20013 FFFFFFFFFF");
        WaitUntil(() => ClientLog.Any(line => line.Contains("decode failed! op:M2C_CHARACTER_SEND_UPDATE=20013")));
        Frame();

        Assert.True(IsOpen<BigLoadingPanel>());
        string shown = TextOf("error/Text");
        Assert.NotEmpty(shown);
        // Lines of a .NET stack trace start with "at", so its absence shows that the player sees a
        // message without the trace.
        Assert.DoesNotContain(" at ", shown);
        WaitUntilInWorld();
    });

    [Fact]
    public void A_kicked_player_is_told_why_and_comes_back() => Play(() =>
    {
        AllowError("Alert box: Your account has logged in somewhere else");
        LogIn();
        Gm("nick Tansy");
        // Logs in with the player's own pid and area, so that both connections claim the same
        // account.
        using var elsewhere = new Bot(Sandbox, Main.registerInfo.pid, area: Main.registerInfo.aid);
        WaitForText("Your account has logged in somewhere else");
        Wait(1);
        TakePicture("reconnect_box");

        Reconnect();
        Assert.Equal("Tansy", PluginMM.role.model.role.nick);
    });

    [Fact]
    public void A_silent_server_brings_the_waiting_panel_and_then_the_reconnect_box() => Play(() =>
    {
        AllowError("Alert box: The connection to the server was lost");
        LogIn();
        Gm("silence");
        // This request stays unanswered, and the waiting starts from it. The panel must be absent
        // after 4 seconds and open within 2 more.
        PluginMM.role.model.RequestAttrData();
        Wait(4);
        Assert.False(IsOpen<NetTimeOutPanel>());
        WaitFor<NetTimeOutPanel>(seconds: 2);
        WaitForText(Lost, seconds: 12);
        WaitUntilGone<NetTimeOutPanel>(seconds: 2);

        Gm("silence 0");
        Reconnect();
    });

    [Fact]
    public void Maintenance_counts_down_to_a_button_that_quits() => Play(() =>
    {
        AllowError("Recv~", "Alert box: The server closes for maintenance");
        LogIn();
        Gm("maintain 5");
        WaitForText("closes for maintenance in 2 s");
        TakePicture(nameof(MaintainPanel));
        WaitForText("has closed for maintenance", seconds: 3);
        TapText("Leave");
        Assert.True(Host.QuitRequested);
    });

    [Fact]
    public void Midnight_and_five_o_clock_each_fire_once_by_the_servers_date() => Play(() =>
    {
        // The first of these puts the server a day ahead of the device.
        Gm("time 00:00:00");
        Gm("time 23:59:00");
        LogIn();
        (int, int) Fired() => (Requests("NEW_DAY_0DIAN"), Requests("NEW_DAY_5DIAN"));
        Assert.Equal((0, 0), Fired());

        // From 23:59:00, 70 seconds reach past midnight with at least 10 to spare.
        Wait(70);
        Assert.Equal((1, 0), Fired());

        Gm("time 04:59:55");
        Stage.NotifyFocus(true);
        Wait(6);
        // The server's clock has passed five by about a second here, yet the request is not out;
        // it must follow within the next 10 seconds.
        Assert.Equal((1, 0), Fired());
        Wait(10);
        Assert.Equal((1, 1), Fired());
    });

    [Fact]
    public void Cross_server_requests_take_the_second_socket_which_can_be_mended() => Play(() =>
    {
        AllowError("Alert box: The connection to the server was lost");
        // The table has a single play, 99, which is the id that the pk command below enters.
        Republish(("tables/arena/PlayBase.csv", "id,name,is_kuafu\n99,Arena,1\n"u8.ToArray()));
        LogIn();
        Gm("pk 99");
        WaitUntil(() => PluginMM.global_pk.model.is_hd == GlobalPkModel.FreshEntry);
        PluginApp.network.SendString((int)OpCodes_C2S.C2PKB_CHAT_GM_CMD, "content", "nick Tansy");
        PluginMM.role.model.RequestAttrData();
        Frames(3);
        Assert.Equal("Tansy", PluginMM.role.model.role.nick);
        // The log names the socket a request came by: the command went over the second one, while
        // the attribute request still uses the main one.
        Assert.Contains(" pk:", Assert.Single(SandboxLog, line => line.EndsWith("> C2PKB_CHAT_GM_CMD")));
        Assert.Contains(" main:", SandboxLog.Last(line => line.EndsWith("> C2M_CHARACTER_PANEL_ATTRIB_GET")));

        Gm("kick_pk");
        WaitForText(Lost);
        Assert.Null(PluginApp.network.GetPkSocket());
        TapText("Reconnect");
        WaitUntil(() => PluginApp.network.GetPkSocket() is { IsRegisterOK: true });
        // Losing and mending the second socket must leave the main one registered.
        Assert.True(Main.IsRegisterOK);

        // A play without a PK server leaves the link as it is, and so does the way home when the open world has none.
        AllowError("no pk server");
        PluginMM.global_pk.ReconnectPk(98);
        PluginMM.global_pk.model.RecvPkServerInfos(new B2C_GLOBAL_PK_UPDATE_PKSERVER_INFOS());
        PluginMM.global_pk.model.RequestEnterPk(SceneId, null);
        Frames(3);
        Assert.Equal(2, ClientLog.Count(line => line.Contains("no pk server")));
        Assert.Equal(1, Requests(nameof(C2B_GLOBAL_PK_ENTRY_GAMESERV_WANFA)));
        Assert.True(PluginApp.network.GetPkSocket().IsRegisterOK);
    });

    /// <summary>
    /// Matches the end of the line, so a short name also counts longer message names that end with
    /// it.
    /// </summary>
    private int Requests(string name) => SandboxLog.Count(line => line.Contains(" > ") && line.EndsWith(name));

    private void Reconnect()
    {
        Character before = PluginMM.role.model.role;
        TapText("Reconnect");
        // Waits for the model's role to be replaced first, because the old world, still loaded
        // behind the box, could satisfy the next wait too early.
        WaitUntil(() => PluginMM.role.model.role != before);
        WaitUntilInWorld();
        Assert.False(PluginMM.network.IsReconnectVisible());
    }
}
