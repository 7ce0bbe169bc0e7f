/*
 * Pins the wire format and the connection's handling of broken or hostile input, with the test
 * acting as the peer through ProxyTest. Outgoing frames are read raw and compared byte by byte.
 * Incoming ones are written unscrambled with Deliver, and then checked through TakeAll, the
 * progress counters or the error text. The connection reads and sends on its own thread, so tests
 * wait on counters or state before they assert.
 */
using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using CsCheck;
using network;

namespace Vorl.Tests.Sockets;

public sealed class FrameTests : ProxyTest
{
    [Fact]
    public void Frames_leave_scrambled_from_key_1_and_the_position_runs_on()
    {
        // Each byte is XORed with the next key entry, for example 18 ^ 3C = 24, and the eight
        // entries repeat. The first frame has 24 bytes, so the second starts at 3C again; that one
        // has 9, so the third starts one entry later, at D2.
        Connect();
        Client.SendCustom(300, Encode.Binary, null, 0); // Refused before the register result: it must not move the key.
        Client.SendPing();
        Client.SendGetQueueSize();

        // The default keys from entry 1 on are 3C D2 19 8E 61 F4 4B A7.
        // 18 00 | 01 00 | 02 | 01 00 00 00 | 05 00 00 00 | 02 01 00 00 00 00 00 00 | 02 61 62
        Assert.Equal(Hex("24 D2 18 8E 63 F5 4B A7  3C D7 19 8E 61 F6 4A A7  3C D2 19 8E 61 F6 2A C5"), ReadRaw(24));

        // 09 00 | 02 00 | 02 | 02 00 00 00, and then 09 00 | 03 00 | 02 | 03 00 00 00 from entry 2.
        Assert.Equal(Hex("35 D2 1B 8E 63 F6 4B A7 3C  DB 19 8D 61 F6 48 A7 3C D2"), ReadRaw(18));
    }

    [Fact]
    public void Big_frames_have_a_length_of_four_bytes()
    {
        Connect(bigFrames: true);
        // The length counts the whole frame including itself: 4 + 2 + 1 + 4 bytes of head and 2 of
        // body make 13, or 0D.
        Deliver(Hex("0D 00 00 00  2C 01  02  07 00 00 00  AA BB"));

        Assert.Equal(Hex("26 D2 19 8E 60 F4 49"), ReadRaw(7)); // 1A 00 00 00 | 01 00 | 02
        ProxyPack pack = Assert.Single(TakeAll());
        Assert.Equal((300, 7, "AABB"), (pack.op, pack.pack_id, Convert.ToHexString(pack.GetBodyReader().ReadBytes(100))));
    }

    [Fact]
    public void A_stream_that_comes_one_byte_at_a_time_reads_the_same()
    {
        Register();
        int read = Client.Progress.Read;
        foreach (byte value in FrameOf(300, "01 02 03").Concat(FrameOf(2)).Concat(FrameOf(0)))
        {
            Write(value);
            Thread.Sleep(PackedSocket.LoopPauseMs * 2); // Only spreads the bytes over the reader's rounds.
        }

        Await(() => Client.Progress.Read == read + 3);
        // All three frames count as read, but the one with opcode 2 is handled inside the
        // connection and not handed out.
        Assert.Equal(["300:010203", "0:"], TakeAll().Select(pack => $"{pack.op}:{Convert.ToHexString(pack.GetBodyReader().ReadBytes(9))}"));
    }

    /// <summary>
    /// The head alone is 9 bytes, or 11 with the long length, so 8 and 10 are too small. The long
    /// field is read as unsigned: FF FF FF FF is 4294967295 and not -1. Only the field is sent, so
    /// the connection must end without waiting for a body.
    /// </summary>
    [Theory]
    [InlineData(false, "00 00", 0)]
    [InlineData(false, "08 00", 8)]
    [InlineData(true, "0A 00 00 00", 10)]
    [InlineData(true, "01 00 00 10", 268435457)]
    [InlineData(true, "FF FF FF FF", 4294967295)]
    public void An_impossible_length_ends_the_connection(bool bigFrames, string field, long length)
    {
        Connect(bigFrames);
        Deliver(Hex(field));
        Assert.Equal($"bad pack size:{length}", Client.Error);
    }

    /// <summary>
    /// 4 KB of room holds 4096 bytes. With 64 KB the two-byte length is the limit: 65527 + 9 =
    /// 65536 no longer fits, while one byte less gives 65535. The count of 1 is the register frame.
    /// </summary>
    [Theory]
    [InlineData(4, 4097, "more than its 4096 bytes")]
    [InlineData(64, 65527, "pack too big")]
    public void A_body_that_does_not_fit_is_dropped_with_an_error(int roomKb, int size, string error)
    {
        Register();
        Client.SendCustom(300, Encode.Binary, writer => writer.Write(new byte[size]), roomKb);
        Assert.Contains(error, Assert.Single(TakeErrors()));
        Assert.Equal(1, Client.Progress.Queued);

        Client.SendCustom(300, Encode.Binary, writer => writer.Write(new byte[size - 1]), roomKb);
        Assert.Equal(2, Client.Progress.Queued);
    }

    [Fact]
    public void A_peer_that_never_reads_fills_the_queue_but_never_blocks_the_sender()
    {
        Register();
        byte[] body = new byte[60000];
        // The test is itself the peer, so a send that blocked here would never return. The bound
        // only keeps the loop finite if the queue is not cut off.
        for (int sent = 0; sent < 10000 && !Client.IsClosed; sent++)
            Client.SendBinary(300, Encode.Binary, body, 0, body.Length);

        Assert.Equal("too many send-pack", Client.Error);
    }

    [Fact]
    public void A_refused_connection_is_an_error_and_an_unstarted_one_cannot_be_closed()
    {
        using var deaf = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // Bound but not listening, the socket keeps the port taken while connections to it are
        // refused.
        deaf.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        var socket = new GameSocket(new SocketParam("main", "127.0.0.1", ((IPEndPoint)deaf.LocalEndPoint!).Port, false, false), null, null);
        Assert.Throws<InvalidOperationException>(() => socket.Close("early"));

        socket.Connect();
        Await(() => socket.IsClosed);
        Assert.Equal((true, ConnectState.Error), (socket.HasError, socket.connectInfo.state));
    }

    [Fact]
    public void The_last_packets_outlast_the_peers_close()
    {
        Register();
        Deliver(FrameOf(300));
        HangUp();

        // Each round of the connection's thread reads before it sends, so the second ping follows a read that met the close.
        for (int ping = 0; ping < 2; ping++)
        {
            Client.SendPing();
            Await(() => Client.EndSendCount == Client.Progress.Queued);
        }

        Assert.Equal(300, Assert.Single(TakeAll()).op);
    }

    [Fact]
    public void An_address_with_a_colon_is_reached_over_IPv6()
    {
        Assert.SkipUnless(
            NetworkInterface.GetAllNetworkInterfaces().SelectMany(card => card.GetIPProperties().UnicastAddresses)
                .Any(own => own.Address.Equals(IPAddress.IPv6Loopback)),
            "The machine has no IPv6.");
        using var server = new TcpListener(IPAddress.IPv6Loopback, 0);
        server.Start();
        var socket = new GameSocket(new SocketParam("main", "::1", ((IPEndPoint)server.LocalEndpoint).Port, false, false), null, null);
        socket.Connect();
        Await(() => socket.IsConnected || socket.IsClosed);
        socket.Close("done");
        // A close by the caller is not an error. A failed connection also ends the wait above, but
        // leaves an error here.
        Assert.Null(socket.Error);
    }

    /// <summary>
    /// The first number is the length in bytes. In the compressed rows a 01 follows it, then
    /// literal runs and back references: E0 01 00 repeats the last byte 7 + 1 + 2 = 10 times, which
    /// with the literal makes 11. A bad text gives null and a logged error, but the pack is still
    /// handed out.
    /// </summary>
    [Theory]
    [InlineData("00", null, false)]
    [InlineData("03 61 C3 A9", "aé", false)]
    [InlineData("06 01  01 61 62  60 01", "abababa", false)] // Two literals, then five bytes from two back.
    [InlineData("06 01  00 61  E0 01 00", "aaaaaaaaaaa", false)]
    [InlineData("06 01  00 61  E0 FF 00", null, true)] // More than twenty times its size.
    [InlineData("03 01  20 05", null, true)] // Refers to before the start.
    [InlineData("05 61", null, true)]
    [InlineData("FF FF FF FF 0F 61", null, true)]
    public void Texts_are_plain_or_compressed_and_never_trusted(string body, string? text, bool isError)
    {
        Register();
        Deliver(FrameOf(300, body, Encode.String));
        Assert.Equal(text, ((NetPack)Client.ReadPack()).str_data);
        Assert.Equal(isError, TakeErrors().Count > 0);
    }

    [Fact]
    public void Generated_frames_are_taken_dropped_or_end_the_connection()
    {
        Register();
        Gen.Select(Gen.Frequency((1, Gen.Int[0, 60]), (4, Gen.Const(300))), Gen.Int[0, 3], Gen.Byte.Array[0, 24]).ForEach(
            300,
            input =>
            {
                var (opcode, encoding, body) = input;
                if (Client.IsClosed)
                    Register();
                Deliver(FrameOf(opcode, Convert.ToHexString(body), (Encode)encoding));

                long allocated = GC.GetAllocatedBytesForCurrentThread();
                // A frame must yield one pack unless its opcode is a control one, whatever its
                // body holds. Bodies are decoded on this thread, so the allocation limit of 4 MB
                // catches a small body that claims a huge size.
                Assert.Equal(ProxyOpcodes.IsControl(opcode) ? 0 : 1, TakeAll().Count);
                Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 1 << 22);
                Assert.Equal(Client.IsClosed, Client.HasError);
            });
        TakeErrors();
    }
}
