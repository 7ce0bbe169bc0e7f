/*
 * Sends requests for the shadow zone and the shadow boss straight to the sandbox and checks the
 * error code of each refusal. Refusals are read through `Refused`, and the fight test brings its
 * players in through `EnterZone`. Each test raises its characters to level 16 before they go in.
 * The constructor runs before every test and sets the career of characters made later, so it has
 * to come before the first login.
 */
using entity;
using Vorl.Sandbox;
using Vorl.Tests.Fixtures;

namespace Vorl.Tests.Playthroughs;

/// <summary>The sandbox's own guards of the shadow zone and the shadow boss, which the client's checks keep players from reaching.</summary>
public sealed class ShadowRulesTests : DrivenSandboxTest
{
    private const int Zone = 20801;
    private const int Hollow = 10301;
    private const int Rift = 10301903;
    private const int ToAmberfield = 10301901;

    // The hunters strike with a career's first skill.
    public ShadowRulesTests() => sandbox.Command($"new_career {CharacterDefs.CAREER_ZHANSHI}");

    [Fact]
    public void The_hunt_is_locked_for_60_s_a_hunter_may_not_leave_and_no_sunlight_keeps_one_out()
    {
        using var bot = new Bot(sandbox, account: 7);
        bot.LogIn();
        bot.Gm("level 16");
        // Outside the zone neither its drinks nor its hunting switch may be used, and each has its
        // own error.
        Assert.Equal(23102, Refused(bot, new C2M_ANYING_ZONE_USE_DRINKS { use_equip_id = 30000001, use_num = 1 }));
        Assert.Equal(23104, Refused(bot, new C2M_ANYING_ZONE_PVP_SET { is_open = 1 }));

        bot.Send(new C2PKB_GLOBAL_PK_ENTRY_NOTIEM_WANFA { dst_scene_id = Zone });
        Assert.Equal(Zone, bot.Last<M2C_SCENE_ENTRY>().scene_id);
        // The server's time is in milliseconds and the lock's end in seconds, hence the division.
        int now = (int)(bot.Last<M2C_SCENE_ENTRY>().server_time / 1000);
        M2C_ANYING_ZONE_INFO_UPDATE locked = bot.Ask<M2C_ANYING_ZONE_INFO_UPDATE>(new C2M_ANYING_ZONE_PVP_SET { is_open = 1 });
        // The lock should last 60 seconds; one second either way allows for rounding and for time
        // passing between the two messages. With an entry at second 1000, an end from 1059 to 1061
        // passes.
        Assert.InRange(locked.set_pvp_cool_time - now, 59, 61);
        Assert.Equal(23105, Refused(bot, new C2M_ANYING_ZONE_PVP_SET { is_open = 0 }));
        Assert.Equal(23106, Refused(bot, new C2M_ANYING_ZONE_EXIT()));

        // Lifting the lock spares the test the wait. Hunting still has to be switched off before
        // leaving, since a hunter is refused the exit.
        bot.Gm("hunt_unlock");
        bot.Send(new C2M_ANYING_ZONE_PVP_SET { is_open = 0 });
        Assert.NotNull(bot.Ask<M2C_ANYING_ZONE_RESULT>(new C2M_ANYING_ZONE_EXIT()).result);

        // Entry is tried from outside the zone again, so that the empty sunlight is what refuses
        // it.
        bot.Gm($"scene {Hollow}");
        bot.Gm("sunlight 0");
        Assert.Equal(23101, Refused(bot, new C2PKB_GLOBAL_PK_ENTRY_NOTIEM_WANFA { dst_scene_id = Zone }));
    }

    [Fact]
    public void The_shadow_boss_lets_in_only_one_who_stands_at_its_own_point()
    {
        using var bot = new Bot(sandbox, account: 7);
        bot.LogIn();
        bot.Gm("level 16");
        bot.Gm($"scene {Hollow} 40 40");
        // From the same spot, one request names another transfer point of the scene and the next
        // the right one from too far away. Both get the same error.
        Assert.Equal(23108, Refused(bot, new C2B_ANYING_BOSS_ENTER_SCENE { scene_id = Hollow, trans_id = ToAmberfield }));
        Assert.Equal(23108, Refused(bot, new C2B_ANYING_BOSS_ENTER_SCENE { scene_id = Hollow, trans_id = Rift }));

        // The request that was just refused now succeeds, so only the place where the player
        // stands has changed the answer.
        bot.Gm("goto 104 90");
        bot.Send(new C2B_ANYING_BOSS_ENTER_SCENE { scene_id = Hollow, trans_id = Rift });
        Assert.Equal(20101, bot.Last<M2C_SCENE_ENTRY>().scene_id);
    }

    [Fact]
    public void Hunters_fight_only_each_other_and_a_player_who_is_not_hunting_is_left_alone()
    {
        (Bot hunter, M2C_SCENE_ENTRY hunterIn, int attack) = EnterZone(7);
        (Bot other, M2C_SCENE_ENTRY otherIn, _) = EnterZone(8);
        (Bot walker, M2C_SCENE_ENTRY walkerIn, _) = EnterZone(9);
        using (hunter)
        using (other)
        using (walker)
        {
            // All three must share one instance, or a strike without hits would prove nothing
            // about the rules.
            Assert.Equal([hunterIn.scene_ins_id, hunterIn.scene_ins_id], [otherIn.scene_ins_id, walkerIn.scene_ins_id]);
            // The walker sends no such request, which is what makes it the one not hunting.
            hunter.Send(new C2M_ANYING_ZONE_PVP_SET { is_open = 1 });
            other.Send(new C2M_ANYING_ZONE_PVP_SET { is_open = 1 });

            int Strike(Bot bot, M2C_SCENE_ENTRY from, M2C_SCENE_ENTRY at)
            {
                bot.Send(new C2M_FIGHT_ONE_FIGHT
                {
                    fparams = new FightParams
                    {
                        scene_ins_id = from.scene_ins_id, attacker_aoi_id = from.aoi_id, skill_id = attack, skill_level = 1,
                        target_aoi_id = at.aoi_id, targets = [new FightParamTarget { aoi_id = at.aoi_id }],
                    },
                });
                // A strike that hits nobody must still be reported as a fight. If it were not, the
                // hunter's second strike would read the first one's result, 1 instead of 0.
                return bot.Fights.Last(fight => fight.Attacker == from.aoi_id).Hits;
            }

            // The labels stand beside the numbers so that a failure names the pair that went
            // wrong.
            Assert.Equal(
                [("hunter on hunter", 1), ("hunter on walker", 0), ("walker on hunter", 0)],
                [("hunter on hunter", Strike(hunter, hunterIn, otherIn)), ("hunter on walker", Strike(hunter, hunterIn, walkerIn)),
                    ("walker on hunter", Strike(walker, walkerIn, hunterIn))]);
        }
    }

    /// <summary>
    /// Hands the bot over undisposed, so the caller has to dispose it. The skill id is built from
    /// the career, so career 2 would give 21001.
    /// </summary>
    private (Bot, M2C_SCENE_ENTRY, int) EnterZone(int account)
    {
        var bot = new Bot(sandbox, account);
        Character role = bot.LogIn();
        bot.Gm("level 16");
        bot.Send(new C2PKB_GLOBAL_PK_ENTRY_NOTIEM_WANFA { dst_scene_id = Zone });
        return (bot, bot.Last<M2C_SCENE_ENTRY>(), role.career * 10000 + 1001);
    }

    private static int Refused(Bot bot, object request) => bot.Ask<M2C_COMMON_ERROR>(request).err_id;
}
