/*
 * Tests both directions of the fight messages: packed results from the server are read through
 * OnRecvFight, and DoFight turns local plays into requests. Receive feeds hex bytes to the model;
 * accepted results arrive in Results through the event that the base class listens to, while sent
 * requests are picked out of Network.Messages. The reading tests also hold the model to applying
 * nothing from a message until it has been read to its end.
 */
using entity;

namespace Vorl.Tests.Combat;

public sealed class FightMessageTests : FightTest
{
    // Play 3 in scene 7, reported by 1: attacker 1, detail 1001, merged, centre (1.28, 2.56), aimed at 10.
    private const string Head = "03 07 01 01 E907 01 8001 8002 0A";

    /// <summary>
    /// Evaluated anew at each use, so it shows the requests sent up to that moment.
    /// </summary>
    private IEnumerable<FightParams> Requests => Network.Messages.OfType<C2M_FIGHT_ONE_FIGHT>().Select(request => request.fparams);

    [Fact]
    public void A_result_is_read_as_it_is_packed()
    {
        ObjBehaviour pushed = Monster(10, 6);
        Monster(11, 5, 7);

        // Numbers are packed seven bits to a byte, low group first, and coordinates are in
        // hundredths: AC02 is 44 + 2 * 128 = 300, read as 3.00. Hit points take two numbers, so 01
        // 05 gives (1L << 28) + 5. A sign stands before the harm, so 01 FA01 is -250.
        Receive(Head + "04"
            + "0A 05 04 AC02 9003 0105 00 D209 02"
            + "0B 02 63 0000 00 07 00"
            + "01 02 01 6464 0064 01 FA01 00"
            + "0C 02 63 0000 00 01 00");

        FightResults result = Assert.Single(Results);
        Assert.Equal((3, 1001, 1, 1.28f, 2.56f, 10), (
            result.play_id, result.sdetail_id, result.result_reason, result.target_pos_x, result.target_pos_y, result.target_aoi_id));
        Assert.Equal(FightDefs.CALC_TYPE_SELF_FIGHT_DONE, result.calc_type);
        Assert.Equal(
            [
                (10, 5, 4, 3f, 4f, (1L << 28) + 5, 1234, 2),

                // A killing blow throws its target two units on; the main role falls where it stands; a stranger is left alone.
                (11, 2, 5, 5f, 9f, 0L, 7, 0),
                (1, 2, 1, 5f, 5f, 100L, -250, 0),
                (12, 2, 0, 0f, 0f, 0L, 1, 0),
            ],
            result.target_infos.Select(hit =>
                (hit.aoi_id, hit.result_type, hit.beat_move_type, hit.dst_x, hit.dst_y, hit.now_hp, hit.harm, hit.kz_result_type)));
        // Being pushed makes the target immune to that beat move for 20 seconds, in the slot
        // numbered by the type. The equality needs the server clock to stand still between the
        // receipt and this line.
        Assert.Equal(TimeUtils.GetServerTimeMs() + 20000, pushed.Data.beat_move_expires[4]);
    }

    [Fact]
    public void A_result_that_is_cut_short_or_meant_for_another_scene_changes_nothing()
    {
        ObjBehaviour target = Monster(10, 6);
        byte[] whole = Wire.Bytes(Head + "02" + "0A 02 04 0101 0001 00 01 00" + "0A 02 7F 0101 0001 00 01 00");

        // Each prefix must throw, the empty one included. In the longer ones the first hit is
        // complete, yet the immunity slots stay 0, so hits may not be applied while reading goes
        // on.
        for (int length = 0; length < whole.Length; length++)
            Assert.Throws<EndOfStreamException>(() => Receive(Convert.ToHexString(whole[..length])));
        // Scene 8 is not the current one, so reading ends after the scene number: two bytes are
        // enough, and one error is logged instead of an exception.
        Receive("03 08");

        Assert.Single(TakeErrors());
        Assert.Empty(Results);
        Assert.All(target.Data.beat_move_expires, expiry => Assert.Equal(0, expiry));

        // A beat move that has no immunity slot is no fault.
        Receive(Convert.ToHexString(whole));
        Assert.Single(Results);
    }

    [Fact]
    public void A_damaged_result_is_read_whole_or_refused_without_a_large_allocation()
    {
        Monster(10, 6);
        byte[] whole = Wire.Bytes(Head + "02" + "0A 02 04 0101 0001 00 01 00" + "0A 02 00 0001 00 01 00");
        // The fixed seed repeats the same damage on each run, so a failing round can be
        // reproduced.
        var random = new Random(1);

        for (int round = 0; round < 2000; round++)
        {
            byte[] damaged = [.. whole];
            int start = random.Next(damaged.Length);
            // Overwrites one to six bytes without running past the end: at the last byte Math.Min
            // gives 1, Next(1) gives 0, and one byte is replaced.
            random.NextBytes(damaged.AsSpan(start, random.Next(Math.Min(6, damaged.Length - start)) + 1));
            (int results, long allocated) = (Results.Count, GC.GetAllocatedBytesForCurrentThread());

            Exception refusal = Record.Exception(() => Receive(Convert.ToHexString(damaged)));

            // A cut stream gives EndOfStreamException, which is an IOException, and an overlong
            // packed number gives FormatException. Other exceptions would mean that damaged values
            // were used unchecked.
            Assert.True(refusal is null or IOException or FormatException, refusal?.ToString());
            Assert.True(refusal == null || Results.Count == results);
            // Guards against reserving room for a damaged target count before the targets
            // themselves have been read.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 10_000_000);
        }
        TakeErrors();
    }

    [Theory]
    [InlineData(3, 2, new[] { 4, 2, 4 })]
    [InlineData(0, 0, new[] { 1, 1 })]
    public void A_play_reports_only_so_many_hits(int ch_num, int strikes, int[] expected)
    {
        SkillDetail detail = Detail(new SkillBase { id = 10, lianxu_fight_cnt = strikes });
        detail.ch_num = ch_num;
        List<ObjBehaviour> pack = [.. Enumerable.Range(10, 4).Select(id => Monster(id, 6))];

        // A play has ch_num * strikes hits to report, 3 * 2 = 6: the first call sends 4, the
        // second the remaining 2, the third nothing, and play 3 starts afresh with 4. Zeros count
        // as one, which leaves a single hit per play.
        foreach (int play_id in (int[])[1, 1, 1, 3])
            Fight.DoFight(Me, Vector3.Zero, pack, detail, is_merged_play: false, play_id);

        Assert.Equal(expected, Requests.Select(request => request.targets.Count));
    }

    [Fact]
    public void Only_a_merged_play_is_sent_without_targets_and_a_preview_takes_no_hit_points()
    {
        SkillDetail detail = Detail(new SkillBase { id = 10, camp_type = 3, beat_move_type = 4, jitui_dist = 3 });
        Fight.DoFight(Me, Vector3.Zero, [], detail, is_merged_play: false, 1);
        Fight.DoFight(Me, new Vector3(1, 2, 3), [], detail, is_merged_play: true, 3);
        // The ground point is sent as x and z, so (1, 2, 3) arrives as 1 and 3. Single also proves
        // that the unmerged play without targets sent nothing.
        Assert.Equal((1, 1f, 3f), Requests.Select(sent => (sent.is_merged_play, sent.target_pos_x, sent.target_pos_y)).Single());

        Fight.DoFight(Me, Vector3.Zero, [Monster(10, 6)], detail, is_merged_play: false, 5);
        FightTargetInfo hit = Assert.Single(Results[^1].target_infos);
        // The preview pushes the target from x = 6 by 3 to 9 and shows a harm of 1, but its 100
        // hit points stay.
        Assert.Equal((0, 100L, 1, 9f, 5f), (hit.result_type, hit.now_hp, hit.harm, hit.dst_x, hit.dst_y));
    }

    private static SkillDetail Detail(SkillBase row) => DBUtils.GetSkillDetail(AddSkill(row).id, 1);

    private void Receive(string hex) => Fight.model.OnRecvFight(new BinaryReader(new MemoryStream(Wire.Bytes(hex))));
}
