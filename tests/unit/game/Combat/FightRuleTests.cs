/*
 * Tests the fight rules that the client works out by itself: whom a skill picks, where a beat move
 * pushes a target and who resists it, how repeated hits are numbered, and which sprites spell out
 * a hit. The scene is that of FightTest, with the main role at (5, 5), and each test places its
 * own objects with Monster or Register. Propose runs a single beat move and returns its outcome,
 * with coordinates in hundredths.
 */
using entity;
using static entity.AoiObjectType;
using static entity.FightDefs;

namespace Vorl.Tests.Combat;

public sealed class FightRuleTests : FightTest
{
    [Theory]
    [InlineData(3, new[] { 13, 10, 11 })]
    [InlineData(0, new[] { 13 })]
    [InlineData(9, new[] { 13, 12, 11, 10 })]
    public void An_area_skill_takes_the_chosen_enemy_and_then_the_nearest(int ch_num, int[] expected)
    {
        // The chosen monster comes first although it is 4 away. With room for three, 10 at
        // distance 0 and 11 at distance 2 follow; with room for nine, the rest keep the order in
        // which they were registered. A ch_num of 0 still takes one target. Monster 14 lies
        // outside the radius of 5, and player 2 is no enemy here.
        Me.SetTarget(Monster(13, 9));
        Monster(12, 8);
        Monster(11, 7);
        Monster(10, 5);
        Monster(14, 15);
        Register(2, AOI_OBJECT_TYPE_ID_PLAYER, 5, 6);
        var param = new DoFightParam
        {
            attacker = Me,
            sbase = new SkillBase { camp_type = 3, radius = 5 },
            sdetail = new SkillDetail { ch_num = ch_num },
            target_pos = At(5, 5),
            target_objs = [],
        };

        FightUtils.FindDoFightTargets(param, test_by_attacker: true);

        Assert.Equal(expected, param.target_objs.Select(target => target.Data.aoi_id));
    }

    [Fact]
    public void A_knock_back_stops_at_a_wall_and_is_not_repeated_while_the_target_is_immune()
    {
        // The wall begins at x = 8. A push of 3 from 6.5 would end at 9.5 but stops at 7.5, the
        // middle of the last free cell, returned as 750.
        UseFloor((8, 0, 9, 19));
        ObjBehaviour target = Monster(10, 6.5f, 5.5f);
        Me.Transform.Position = At(5.5f, 5.5f);

        Assert.Equal((BEAT_MOVE_TYPE_JITUI, 750, 550), Propose(target, BEAT_MOVE_TYPE_JITUI));
        Assert.Equal((0, 0, 0), Propose(target, BEAT_MOVE_TYPE_JITUI));
        // This type is not held back by immunity: it works right after the knock back, and a
        // second time as well.
        Assert.Equal(BEAT_MOVE_TYPE_TUIHOU, Propose(target, BEAT_MOVE_TYPE_TUIHOU).Type);
        Assert.Equal(BEAT_MOVE_TYPE_TUIHOU, Propose(target, BEAT_MOVE_TYPE_TUIHOU).Type);
    }

    [Theory]
    [InlineData(AOI_OBJECT_TYPE_ID_MONSTER, BEAT_MOVE_TYPE_JIDAO, true)]
    [InlineData(AOI_OBJECT_TYPE_ID_MONSTER, BEAT_MOVE_TYPE_JITING, false)]
    [InlineData(AOI_OBJECT_TYPE_ID_MONSTER, 3, false)]
    [InlineData(AOI_OBJECT_TYPE_ID_MONSTER, 99, false)]
    [InlineData(AOI_OBJECT_TYPE_ID_PLAYER, BEAT_MOVE_TYPE_JIFEI, true)]
    [InlineData(AOI_OBJECT_TYPE_ID_PLAYER, BEAT_MOVE_TYPE_JITING, false)]
    [InlineData(AOI_OBJECT_TYPE_ID_PLAYER, BEAT_MOVE_TYPE_TUIHOU, false)]
    public void Not_everyone_yields_to_every_beat_move(int kind, int type, bool yields) =>
        Assert.Equal(yields ? type : 0, Propose(Register(10, kind, 6, 5), type).Type);

    /// <summary>
    /// A refused move comes back as type 0.
    /// </summary>
    [Fact]
    public void A_hostile_skill_finds_an_enemy_only_when_nothing_is_chosen()
    {
        var skill = new SkillBase { camp_type = 3, target_type = 3, distance = 4 };
        // The return value is an error key, and null means that a target was found.
        Assert.Equal("fight_err_no_target", FightUtils.GetSkillTarget(Me, skill, out _, out _));

        Monster(10, 8);
        ObjBehaviour nearest = Monster(11, 7);
        Assert.Null(FightUtils.GetSkillTarget(Me, skill, out ObjBehaviour target, out Vector3 point));
        Assert.Equal((nearest, At(7, 5)), (target, point));

        // A chosen player who is no enemy gives the error, even though two monsters are in reach:
        // the search for the nearest does not replace a choice.
        Me.SetTarget(Register(2, AOI_OBJECT_TYPE_ID_PLAYER, 5, 6));
        Assert.Equal("fight_err_no_target", FightUtils.GetSkillTarget(Me, skill, out _, out _));
        // With camp_type 2 the skill falls back on the caster when it is handed an enemy.
        Assert.Same(Me, FightUtils.FilterTargetByCamp(Me, new SkillBase { camp_type = 2 }, nearest));
    }

    [Fact]
    public void Repeated_targets_are_numbered()
    {
        var result = new FightResults { target_infos = [.. ((int[])[1, 2, 1, 1]).Select(id => new FightTargetInfo { aoi_id = id })] };
        FightUtils.AddFightIndex(result);
        // The index counts earlier hits on the same target, so ids 1, 2, 1, 1 get 0, 0, 1, 2.
        Assert.Equal([0, 0, 1, 2], result.target_infos.Select(hit => hit.index));
    }

    [Theory]
    [InlineData(ResultTypeHit, 0, "given", "up_text: white_1 white_2")]
    [InlineData(ResultTypeCrit, 0, "given", "baoji: type_5_1 white_1 white_2")]
    [InlineData(ResultTypeCrit, 1, "taken", "baoji: type_5_4 red_1 red_2")]
    [InlineData(ResultTypeCritResi, 1, "given", "attribute_text: type_6_3 purple_1 purple_2 purple_down")]
    [InlineData(ResultTypeProtect, 2, "given", "baoji: type_8_2 yellow_1 yellow_2 yellow_down")]
    [InlineData(ResultTypeThombResi, 5, "given", "attribute_text: type_4_6 white_1 white_2")]
    [InlineData(ResultTypeCrit, 0, "pet", "pet_text: pic_pet white_1 white_2")]
    public void A_hit_is_spelt_out_in_sprites(int type, int restraint, string side, string expected)
    {
        // The harm of 12 is spelt digit by digit, which gives the _1 and _2 sprites. The restraint
        // changes the colour and can add a down sprite, while a pet's hit has pic_pet in place of
        // the type sprite.
        var hit = new FightTargetInfo { result_type = type, kz_result_type = restraint, harm = 12 };
        string template = FightTextPanel.DescribeHit(hit, is_taken: side == "taken", is_given: side != "taken", is_by_pet: side == "pet");
        // DescribeHit fills the static builder and returns just the template name, so it has to
        // run before Build.
        Assert.Equal(expected, $"{template}: {string.Join(' ', FightTextPanel.builder.Build(id => id["fight_text/".Length..]))}");
    }

    private (int Type, int X, int Z) Propose(ObjBehaviour target, int type)
    {
        // A new hit each time, so zeros in the outcome are not left over from an earlier call.
        var hit = new FightParamTarget();
        FightUtils.BeatMoveCalc(Me, target, new SkillBase { camp_type = 3, beat_move_type = type, jitui_dist = 3 }, hit);
        return (hit.beat_move_type, hit.dst_x, hit.dst_y);
    }
}
