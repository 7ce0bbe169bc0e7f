/*
 * Checks how SendMoveBuff turns an own character's moves into packets, and that
 * ClientMoveData.Read understands the same bytes. A test hands moves to the buffer, lets game time
 * pass with Frame or RunFor, or calls Flush, and then looks at what the recording network holds.
 * The buffer keeps state between calls (a waiting move, the last direction, a running number), so
 * the order of sends and frames decides the outcome.
 */
using obj;

namespace Vorl.Tests.Behaviour;

public sealed class MovePacketTests : BehaviourTest
{
    private readonly SendMoveBuff moves = new(300);

    [Fact]
    public void A_move_is_packed_in_truncated_hundredths()
    {
        // Cutting differs from rounding here: speed 3.456 becomes 345, not 346, and 1.279 becomes
        // 127, not 128.
        moves.SendStartMove(1, 3.456f, [1.279f, -0.5f, 128, 0]);

        // Scene 7, object 300, number 1, kind 1, speed 345, and the four coordinates 127, -50, 12800 and 0.
        (int opcode, byte[] body) = Assert.Single(Network.Packets);
        Assert.Equal(20082, opcode);
        Assert.Equal(Wire.Bytes("07 AC02 01 01 D902 04 7F CEFFFFFF0F 8064 00"), body);
    }

    [Theory]
    [InlineData("07 AC02 01 01 D902 04 7F CEFFFFFF0F 8064 00", new[] { 1.27f, -0.5f, 128, 0 })]
    [InlineData("07 AC02 01 01 D902 00", new float[0])]
    public void The_server_reads_a_move_in_the_layout_that_it_is_packed_in(string hex, float[] coordinates)
    {
        var body = new BinaryReader(new MemoryStream(Wire.Bytes(hex)));
        ClientMoveData move = ClientMoveData.Read(body);

        Assert.Equal((7, 300, 1, 1, 3.45f), (move.scene_ins_id, move.aoi_id, move.ssid, move.move_type, move.speed));
        Assert.Equal(coordinates, move.pos_arr);
        // Reaching the end of the stream shows that the reader consumes the whole layout, with no
        // byte left over.
        Assert.Equal(body.BaseStream.Length, body.BaseStream.Position);
    }

    [Fact]
    public void A_count_of_coordinates_that_the_move_cannot_hold_is_refused()
    {
        // The count FFFF03 is a varint for 65535, while two bytes follow it.
        var body = new BinaryReader(new MemoryStream(Wire.Bytes("07 AC02 01 01 D902 FFFF03 7F 7F")));
        Assert.Contains("bad count", Assert.Throws<EndOfStreamException>(() => ClientMoveData.Read(body)).Message);
    }

    [Fact]
    public void Moves_in_one_direction_are_merged_into_the_newest()
    {
        for (int step = 1; step <= 4; step++)
        {
            // The last coordinates are 25, 50, 75 and 100 hundredths, each a single byte. The
            // first goes out at once; 50 and 75 are replaced while they wait, so the second packet
            // carries 100.
            moves.SendStartMove(1, 1, [0, 0, 0, step / 4f]);
            Frame(0.1);
        }
        Assert.Single(Network.Packets);

        RunFor(0.25);
        Assert.Equal([25, 100], Network.Packets.Select(packet => (int)packet.Body[^1]));
    }

    [Fact]
    public void A_turn_sends_the_waiting_move_and_itself_at_once()
    {
        moves.SendStartMove(1, 1, [0, 0, 0, 0.25f]);
        moves.SendStartMove(1, 1, [0, 0, 0, 0.5f]);
        moves.SendStartMove(1, 1, [0, 0, 0.75f, 0.75f]);

        Assert.Equal([25, 50, 75], Network.Packets.Select(packet => (int)packet.Body[^1]));
    }

    [Fact]
    public void The_sequence_number_wraps_to_zero()
    {
        for (int i = 0; i < 257; i++)
        {
            moves.SendStartMove(1, 1, [0, 0, 0, 1]);
            // Without the flush these equal moves would merge, and fewer than 257 numbers would be
            // used.
            moves.Flush();
        }

        // Offset 3 lies behind the one-byte scene and the two-byte object id. Numbering starts at
        // 1, so the last three sends carry 255, 0 and 1.
        Assert.Equal(["FF01", "0001", "0101"], Network.Packets[^3..].Select(packet => Convert.ToHexString(packet.Body, 3, 2)));
        Frame(0.25);
        Assert.Equal(0.25f, moves.CalcNetDelay(256), 0.001f);
    }

    [Fact]
    public void A_move_waits_while_the_scene_runs_its_own_ai()
    {
        Scene.model.scene_data.is_local_ai = 1;
        moves.SendStartMove(1, 1, [0, 0, 0, 1]);
        RunFor(1);
        Assert.Empty(Network.Packets);

        Scene.model.scene_data.is_local_ai = 0;
        moves.Flush();
        Assert.Single(Network.Packets);
    }
}
