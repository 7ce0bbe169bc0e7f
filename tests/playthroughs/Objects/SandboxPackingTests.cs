/*
 * Builds a monster and a plant in memory, with no sandbox running, and compares the bytes that
 * each writes with a hand-made hex string. Each object is checked twice, since its record and its
 * appearance are packed differently.
 */
using entity;
using Vorl.Sandbox;

namespace Vorl.Tests.Objects;

/// <summary>What the sandbox packs by hand, against bytes that were worked out by hand.</summary>
public sealed class SandboxPackingTests
{
    [Fact]
    public void A_monster_is_packed_with_its_buffs_and_states()
    {
        var row = new MonsterBase { id = 2001, level = 4, max_hp = 70, speed = 3 };
        var placement = new SceneAoi { id = 300, phase_id = 6 };
        var slime = new MonsterObject(row, new Spot(new Vector2(12.5f, 3), 90)) { Camp = 2, Placement = placement };
        slime.Buffs.Add(new BufferInsClient { buffer_id = 9, expire_ms = (1L << 28) + 1, dy_value = 42 });
        slime.States[1] = new ObjState { state_id = 6, state_param = "7", group = 1, stime = 1_500_000_005 };

        AssertPacks(
            "8A06 05 00 01 E209 AC02 C203 00 00 00 02 00 00 D10F 0046 00 00 01 09 0101 2A 01 06 0137 01 05 AC02 06", slime.WriteRecord);
        AssertPacks("05 00 02 01 00 00 00 00 0046 B817 00 00 D10F 04", slime.WriteAppearance);
    }

    [Fact]
    public void A_picked_plant_is_packed_as_dead()
    {
        // With a stock of 0 nothing is left to collect, which is what makes the plant count as
        // picked.
        var flower = new PlantObject(new PlantBase { id = 3001, collect_num = 1 }) { Stock = 0 };

        AssertPacks("00 04 00 01 00 00 E802 000000000000 B917 00", flower.WriteRecord);
        AssertPacks("04 00 00 01 00 00 00 00 B917 00 01 00", flower.WriteAppearance);
    }

    private static void AssertPacks(string hex, Action<BinaryWriter> write)
    {
        var body = new MemoryStream();
        // BinaryWriter passes its bytes straight to the memory stream, so no flush is needed
        // before they are read.
        write(new BinaryWriter(body));
        Assert.Equal(Wire.Bytes(hex), body.ToArray());
    }
}
