/*
 * Checks the life of a game connection above the frame format: register results, waiting queue,
 * maintenance, timeouts, blocked opcodes and the limits that close it. Connect leaves the socket
 * before its register result, and Register takes it past that. Deliver returns once the connection
 * thread has read the frames, while RunFor advances the frames in which the upkeep routine acts.
 * Queued counts the register frame too, so the expected counts start from 1.
 */
using network;

namespace Vorl.Tests.Sockets;

public sealed class ProxySocketTests : ProxyTest
{
    [Theory]
    [InlineData(1, "09", "unknown ret_code:9")]
    [InlineData(4, "", "kick by player")]
    [InlineData(6, "", "server data error")]
    [InlineData(7, "", "kick by admin")]
    [InlineData(8, "", "ip limit")]
    [InlineData(50, "", "unknown opcode:50")]
    public void The_first_error_closes_and_is_announced_in_the_next_frame(int opcode, string body, string error)
    {
        Connect();
        List<string> heard = [];
        // The event is static and could carry other sockets' errors, so only this client's are
        // kept. It is unsubscribed before the assertions, so that a failing one leaves no handler
        // behind.
        void Hear(ProxySocket socket, string text) => heard.AddRange(socket == Client ? [text] : []);
        ProxySocket.SocketErrorEvent += Hear;

        Deliver(FrameOf(opcode, body));
        // The first error stands, so this one is neither kept nor announced.
        Client.SetError("later");
        Assert.Empty(heard);
        Frame();
        ProxySocket.SocketErrorEvent -= Hear;

        Assert.Equal([error], heard);
        Assert.Equal((error, opcode == 4), (Client.Error, Client.connectInfo.IsKickByOther));
    }

    [Fact]
    public void The_queue_is_asked_every_five_seconds_until_it_is_empty()
    {
        Connect();
        // An empty queue reported before the register result must not complete the registration.
        Deliver(FrameOf(3, "00 00 00 00"));
        Assert.Equal(ConnectState.Connecting, Client.connectInfo.state);

        Deliver(FrameOf(1, "01 2A 00 00 00"));
        RunFor(12);
        Assert.Equal((ConnectState.InWaitingList, 42), (Client.connectInfo.state, Client.connectInfo.QueueSize));
        // One register frame and three queries, as 12 seconds at one every five hold about 0, 5
        // and 10.
        Assert.Equal(1 + 3, Client.Progress.Queued);

        Deliver(FrameOf(3, "00 00 00 00"));
        Assert.True(Client.IsRegisterOK);
    }

    /// <summary>
    /// The body is a time in milliseconds, lowest byte first: 10 27 is 10000, or 10 seconds. A time
    /// of zero still gives 3 seconds.
    /// </summary>
    [Theory]
    [InlineData("00 00 00 00", 3)]
    [InlineData("10 27 00 00", 10)]
    public void Maintenance_names_its_end_and_still_lets_requests_out(string body, int seconds)
    {
        Register();
        Deliver(FrameOf(5, body));
        Client.SendCustom(300, Encode.Binary, null, 0);

        Assert.Equal(TimeUtils.GetServerTimeAsDateTime().AddSeconds(seconds), Client.connectInfo.MaintainEndTime);
        Assert.Equal((ConnectState.Maintain, 2), (Client.connectInfo.state, Client.Progress.Queued));
        Assert.Contains("Recv~", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void Silence_after_a_request_is_noticed_after_five_seconds_and_fatal_after_ten_more()
    {
        Register();
        Client.SendCustom(21052, Encode.Binary, null, 0); // Never answered, so it starts no clock.
        RunFor(6);
        Assert.False(Client.connectInfo.IsTimeout);

        // The silence counts from this request: nothing at 4.5 seconds, a timeout at 6. The answer
        // clears it, and the next request starts from zero, still open at 14.5 seconds and closed
        // by 17, past 5 + 10.
        Client.SendCustom(300, Encode.Binary, null, 0);
        RunFor(4.5);
        Assert.False(Client.connectInfo.IsTimeout);
        RunFor(1.5);
        Assert.True(Client.connectInfo.IsTimeout);

        Deliver(FrameOf(301));
        RunFor(1);
        Assert.False(Client.connectInfo.IsTimeout);

        Client.SendCustom(300, Encode.Binary, null, 0);
        RunFor(14.5);
        Assert.False(Client.IsClosed);
        RunFor(2.5);
        Assert.Equal("timeout", Client.Error);
    }

    [Fact]
    public void A_link_that_is_given_up_while_silent_no_longer_counts_as_waiting()
    {
        Register();
        Client.SendCustom(300, Encode.Binary, null, 0);
        RunFor(6);
        Assert.True(Client.connectInfo.IsTimeout);

        Upkeep.Stop();
        Assert.False(Client.connectInfo.IsTimeout);
    }

    [Fact]
    public void An_answer_within_the_requests_own_frame_leaves_nothing_outstanding()
    {
        Register();
        Client.SendCustom(300, Encode.Binary, null, 0);
        Deliver(FrameOf(301));
        RunFor(6);
        // Six seconds have passed since the first request. If its answer had not settled it, this
        // one would be taken as late at once.
        Client.SendCustom(300, Encode.Binary, null, 0);

        Assert.False(Client.IsSendTimeout(5));
    }

    [Fact]
    public void A_blocked_opcode_holds_back_what_is_behind_it()
    {
        Register();
        Deliver(FrameOf(100), FrameOf(200), FrameOf(300));

        NetworkSettings.BlockOpcodeAll();
        Assert.Empty(TakeAll());
        // This takes the place of the block on everything. Opcode 300 is not blocked itself, but
        // waits behind 200 because packs are handed out in order.
        NetworkSettings.BlockOpcode(200);
        Assert.Equal([100], TakeAll().Select(pack => (int)pack.op));
        NetworkSettings.BlockOpcodeNone();
        Assert.Equal([200, 300], TakeAll().Select(pack => (int)pack.op));
    }

    [Fact]
    public void A_flood_that_the_game_does_not_read_closes_the_link_and_lets_go_of_what_waited()
    {
        const int Body = 64 * 1024;
        Connect(bigFrames: true);
        // Register() connects with short frames, so the result is sent by hand in the long form.
        Deliver(BigFrame(ProxyOpcodes.Register, [0]));
        byte[] junk = BigFrame(300, new byte[Body]);
        // Eight frames more than fit into the limit, so the link must close before it has read
        // them all.
        int flood = (int)(ProxySocket.MaxWaitingBytes / junk.Length) + 8;

        // The peer may find the link closed before it has written all.
        Record.Exception(() => Deliver(Enumerable.Repeat(junk, flood).ToArray()));
        Await(() => Client.IsClosed);

        Assert.StartsWith("too much waiting to be read", Client.Error);
        Assert.InRange(Client.Progress.Read, flood - 10, flood - 1);
        // What was queued is dropped with the link and can no longer be read.
        Assert.Empty(TakeAll());
    }

    [Fact]
    public void A_run_of_packets_that_do_not_decode_closes_the_link()
    {
        const Encode Unknown = (Encode)7;
        Register();
        byte[][] damaged = [.. Enumerable.Repeat(FrameOf(300, "01 02", Unknown), 15)];
        // The good frame in the middle ends the first run, so 15 and 15 do not add up to 30. Only
        // the sixteenth in a row closes the link.
        Deliver([.. damaged, FrameOf(301), .. damaged]);
        // Packs are decoded as they are taken, so damage is not counted before this call.
        TakeAll();
        Assert.False(Client.IsClosed);

        Deliver(FrameOf(302, "", Unknown));
        TakeAll();
        Assert.Equal("too many damaged packets:16", Client.Error);
    }

    /// <summary>A frame with a 4-byte length and pack id 0.</summary>
    private static byte[] BigFrame(int opcode, byte[] body)
    {
        // The length includes the head, as the reader expects.
        int size = ProxyPack.HEAD_SIZE_BIG + body.Length;
        return [(byte)size, (byte)(size >> 8), (byte)(size >> 16), (byte)(size >> 24), (byte)opcode, (byte)(opcode >> 8),
            (byte)Encode.Binary, 0, 0, 0, 0, .. body];
    }
}
