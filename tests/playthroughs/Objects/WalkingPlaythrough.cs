/*
 * Drives one session in which the player walks up to a character, then shares a scene with a bot,
 * a second logged-in client. The steps run in a fixed order: the bot joins after the first walk,
 * and what each side sees of the other's movement is compared. Hand-built packets, cut short or
 * holding bad values, then test what the client keeps, and the last of those steps relies on the
 * one before it having cleared the monsters.
 */
using entity;
using network;
using Vorl.Tests.Fixtures;
using static entity.AoiObjectType;

namespace Vorl.Tests.Objects;

public sealed class WalkingPlaythrough : Playthrough
{
    private const int Ferryman = 10001;
    private const int HeldSeconds = 3;

    [Fact]
    public void A_newcomer_walks_to_the_ferryman_and_two_players_see_each_other_walk() => Play(() =>
    {
        LogIn();
        WalkUpToTheFerryman();

        // The shore is each newcomer's own.
        GoTo(SceneDefs.NEWCOMER_SCENE_ID);
        Bot other = AddBot();
        other.LogIn();
        other.Gm($"scene {SceneDefs.NEWCOMER_SCENE_ID}");
        ObjBehaviour stranger = WaitForObject(AOI_OBJECT_TYPE_ID_PLAYER);

        WatchTheOtherWalk(other, stranger);
        HoldTheJoystickWhileWatched(other);
        SurviveDamagedMessages();
        KeepWhatIsSoundInADamagedList();

        other.Dispose();
        // The variable is never reassigned, so this turns true through ObjBehaviour's own
        // equality, once the departed player's object is gone.
        WaitUntil(() => stranger == null);
    });

    private void HoldTheJoystickWhileWatched(Bot other)
    {
        Vector2 start = Hero.Data.Pos2;
        Finger.Press(Display.Size * new Vector2(0.16f, 0.25f)).MoveBy(0, 90, 3).Rest(10);
        other.Sync();
        int before = other.Moves.Count(IsHeros);
        Wait(HeldSeconds);
        other.Sync();
        // A held stick must send one to two moves a second: 3 to 6 new ones in 3 seconds, counted
        // between two syncs.
        Assert.InRange(other.Moves.Count(IsHeros) - before, HeldSeconds, 2 * HeldSeconds);

        Finger.Release();
        WaitUntil(() => !Hero.IsMoving);
        Wait(1);
        other.Sync();
        // The last two numbers of the path are its end point, which must match where the hero
        // stopped.
        float[] lastSeen = other.Moves.Last(IsHeros).pos_arr.ToArray();
        Assert.True(Vector2.Distance(start, Hero.Data.Pos2) > 10);
        Assert.InRange(Vector2.Distance(new Vector2(lastSeen[^2], lastSeen[^1]), Hero.Data.Pos2), 0, 0.02f);

        static bool IsHeros(ObjMoveData move) => move.aoi_id == Hero.Data.aoi_id;
    }

    private void WalkUpToTheFerryman()
    {
        ObjBehaviour pip = WaitForObject(AOI_OBJECT_TYPE_ID_NPC, Ferryman);
        // About 7.3 units off (7 by 2) the menu must be gone while the name shows; the next walk,
        // to 2.5 units, must open it.
        WalkTo(pip.Data.pos.X - 7, pip.Data.pos.Z - 2);
        WaitUntilGone<ToyMenuPanel>();
        Assert.Equal(HeadInfo.ShowsName, HeadInfo.GetHeadInfoMask(pip));

        WalkTo(pip.Data.pos.X, pip.Data.pos.Z - 2.5f);

        Assert.True(WaitFor<ToyMenuPanel>().HasNpcId(Ferryman));
        Assert.Equal("Pip", TextOf("btn_interact/Text"));
        Wait(0.5f);
        TakePicture("objects_ferryman");
    }

    private void WatchTheOtherWalk(Bot other, ObjBehaviour stranger)
    {
        // Serial number 1, a path at 6 m/s, from (24, 63) to (28, 64).
        other.Socket.SendCustom((int)OpCodes_C2S.C2M_SCENE_START_MOVE_TO_DEST, Encode.Binary, writer =>
        {
            writer.Write7BitEncodedInt(PluginMM.scene.model.scene_ins_id);
            writer.Write7BitEncodedInt(stranger.Data.aoi_id);
            writer.Write(Wire.Bytes("01 01 D804 04 E012 9C31 F015 8032"));
        }, 1);
        other.Sync();

        // Seeing the start first matters: a stranger that has not yet set off would pass the
        // second wait at once.
        WaitUntil(() => stranger.IsMoving);
        WaitUntil(() => !stranger.IsMoving);
        Assert.Equal(new Vector2(28, 64), stranger.Data.Pos2);
        Assert.Equal(1, other.Moves.Last(move => move.aoi_id == stranger.Data.aoi_id).ssid);
        TakePicture("objects_two_players");
    }

    /// <summary>Every shortened form of three sound messages, and counts, numbers and kinds that cannot be.</summary>
    private void SurviveDamagedMessages()
    {
        const string Slime = "02 05 4D 01 E209 AC02 C203 000000000000 D10F 0046 0000 00";
        const string SlimesLook = "05 4D 00 01 00 00 00 00 0046 B817 00 00 D10F 01";
        // Two hex digits make one byte for ids up to FF, which keeps the cuts below on byte
        // boundaries.
        string scene = $"{PluginMM.scene.model.scene_ins_id:X2}";
        (int Opcode, string Body)[] sound =
            [(20077, $"{scene} 02 {Slime} {Slime}"), (20074, $"{scene} 01 {SlimesLook}"), (20083, $"00 {scene} 4D 00 01 02 01 02 64 00 00")];
        (int Opcode, string Body)[] damaged =
        [
            .. from message in sound
               let hex = message.Body.Replace(" ", "")
               from length in Enumerable.Range(1, hex.Length / 2 - 1)
               select (message.Opcode, hex[..(2 * length)]),
            (20077, scene + "FFFFFFFF07"), (20077, scene + "01FFFFFFFFFFFF"), (20074, scene + "FFFFFFFF0F"), (20074, scene + "0106"),
            (20083, $"00{scene}4D0001FFFFFFFF07"),
        ];
        Gm("clear_monsters");
        ObjBehaviour[] before = [.. PluginMM.obj.GetAllObject()];
        int reported = 0;
        MyExpception.OnExceptionEvent += _ => reported++;

        using (Allowing("EndOfStreamException", "Format_Bad7BitInt32", "unknown aoi_type:6"))
        {
            foreach ((int opcode, string body) in damaged)
                Gm($"packed {opcode} {body}");
        }

        // The total must match, so a message that fails silently shows up. An 11-byte body gives
        // 10 shortened forms, of 1 to 10 bytes, and five hand-written bodies are added.
        Assert.Equal(damaged.Length, reported);
        Assert.Equal(before, PluginMM.obj.GetAllObject());
    }

    /// <summary>Three slimes: one of a row that does not exist, one with a state in group 9, and a sound one.</summary>
    private void KeepWhatIsSoundInADamagedList()
    {
        string list = Slime("4D", row: "7F", states: "00") + Slime("4E", "D10F", "01 02 00 09 00") + Slime("4F", "D10F", "00");
        // Row 7F is the 127 in the expected error.
        using (Allowing("MonsterBase 缺少id: 127", nameof(IndexOutOfRangeException)))
            Gm($"packed 20077 {PluginMM.scene.model.scene_ins_id:X2}03{list.Replace(" ", "")}");
        // Only 4D is dropped; 4E stays despite its bad state, and 4F after it is still read. An
        // exact match needs no other monsters in the scene.
        Assert.Equal([0x4E, 0x4F], PluginMM.obj.GetObjsByAoiType(AOI_OBJECT_TYPE_ID_MONSTER).Select(slime => slime.Data.aoi_id).Order());

        static string Slime(string id, string row, string states) => $"02 05 {id} 01 E209 AC02 C203 000000000000 {row} 0046 0000 {states}";
    }
}
