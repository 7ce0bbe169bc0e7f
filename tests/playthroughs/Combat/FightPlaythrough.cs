/*
 * Plays fights through the client's own buttons and checks what comes of them: health, rewards,
 * floating numbers and cooldowns. Each test scripts one session inside Play; most start with
 * EnterArena, which clears the scene and subscribes Note, so that fight results from then on
 * gather in the shared list. Gm commands set the stage, Spawn brings the monsters, and a test
 * clears the list before the action it wants to measure. The views over the list are lazy, so a
 * wait on them also sees results that arrive meanwhile.
 */
using entity;
using static entity.AoiObjectType;

namespace Vorl.Tests.Combat;

public sealed class FightPlaythrough : Playthrough
{
    private const int Amberfield = 10997;
    private const int Vault = 20301;
    private const int BoarTusk = 31000003;
    private const int Slime = 2001;
    private const int Boar = 2003;
    private const int Wolf = 2005;
    private const int Warden = 2006;

    /// <summary>
    /// xUnit makes a new instance for each test, so the list starts empty without any cleanup.
    /// </summary>
    private readonly List<FightResults> results = [];

    /// <summary>
    /// One swing can leave two entries, the preview and the real answer; this keeps the second
    /// kind.
    /// </summary>
    private IEnumerable<FightResults> Confirmed => results.Where(result => result.calc_type != FightDefs.CALC_TYPE_SELF_PRE_FIGHT);

    /// <summary>
    /// The division cuts the last two digits to get the skill's id: 1100101 / 100 = 11001. Repeats
    /// stay in, so both the number and the order of swings can be checked.
    /// </summary>
    private IEnumerable<int> OwnSkills =>
        Confirmed.Where(result => result.attacker_aoi_id == Hero.Data.aoi_id).Select(result => result.sdetail_id / 100);

    private static Character Role => PluginMM.role.model.role;

    [Fact]
    public void A_knight_chases_a_monster_and_cuts_it_down_with_the_combo() => Play(() =>
    {
        EnterArena();

        // A swing at nothing is answered too, or it would never play.
        Tap("skill_1");
        WaitUntil(() => Hero.GetPlaySkillContext() != null);
        Assert.Empty(Assert.Single(Confirmed).target_infos);
        Wait(1);

        Gm("calm");
        ObjBehaviour boar = Spawn(Boar, distance: 8);
        long full = boar.Data.hp;
        // Drops the answer to the empty swing, so that the counts below speak of this swing alone.
        results.Clear();
        Tap("skill_1");
        WaitUntil(() => results.Count > 0);

        // So far there is only the preview.
        Assert.InRange(Hero.GetDistance(boar), 0, 1.5f);
        Assert.Equal(FightDefs.CALC_TYPE_SELF_PRE_FIGHT, Assert.Single(results).calc_type);
        Assert.Equal(full, boar.Data.hp);
        Assert.Empty(FightText.all_list);

        // The number and the loss of health come with the confirmed result, so the harm in that
        // one result must explain the whole loss.
        WaitUntil(() => FightText.all_list.Count == 1);
        Assert.Equal(full - Confirmed.Single().target_infos[0].harm, boar.Data.hp);
        Wait(1);
        Assert.Empty(FightText.all_list);

        Gm("calm 0");
        results.Clear();
        (long exp, long silver) = (Role.exp, Role.silver);
        Finger.Press(Node("skill_1"));
        WaitUntil(() => OwnSkills.Count() == 3);
        Wait(0.55f);
        TakePicture("fight_combo");
        WaitUntil(() => boar.IsDead);
        Finger.Release();

        // Holding the button runs through the three swings and starts over. Swings after the
        // fourth are left out, as their number depends on when the boar falls.
        Assert.Equal([11001, 11002, 11003, 11001], OwnSkills.Take(4));
        // A Bristleback is worth 3 experience, a sliver of a level beside the quests' rewards, and 14 silver.
        Assert.Equal((exp + 3, silver + 14), (Role.exp, Role.silver));
        Wait(1.2f);
        TakePicture("fight_drops");
        WatchDropFlyToBag();
        Assert.Equal(1, PluginMM.equip.model.GetEquipNumByTableId(BoarTusk));
        // The variable is not assigned again, so this can only turn true through the type's own ==
        // operator.
        WaitUntil(() => boar == null);
    });

    [Fact]
    public void Every_skill_of_every_career_lands_and_cools_down() => Play(() =>
    {
        EnterArena();
        Gm("calm");
        Tap("skill_3");
        WaitForText(Lang.GetString("skill_lock_tip"));

        for (int career = 1; career <= 4; career++)
        {
            Gm($"career {career}");
            Gm("skills");
            for (int slot = 1; slot <= 6; slot++)
                CastAtPack(career, slot);
        }

        // Holding an attack that is not owned does nothing.
        PluginMM.skill.model.RecvSkillData(new M2C_SKILL_INFO_GET { skills = new Skills() });
        // Lets results still under way arrive before the list is cleared, or they would spoil the
        // check for emptiness.
        Wait(1);
        results.Clear();
        Finger.Press(Node("skill_1"));
        Wait(2);
        Finger.Release();
        Assert.Empty(results);
    });

    [Fact]
    public void A_bolt_hurts_only_when_it_has_flown_to_its_target() => Play(() =>
    {
        EnterArena();
        Gm("career 2");
        ObjBehaviour slime = Spawn(Slime, distance: 9);
        Vector3 stand = Hero.Data.pos;

        Tap("skill_1");
        Wait(0.5f);
        // The whole list is checked, not just Confirmed: half a second into the flight there is no
        // preview either.
        Assert.Empty(results);
        TakePicture("fight_missile");

        WaitUntil(() => slime.Data.hp < DB.MonsterBase[Slime].max_hp);
        Assert.Equal(stand, Hero.Data.pos);

        // It comes for whoever hurt it.
        WaitUntil(() => Hero.Data.hp < Role.max_hp, seconds: 20);
        Assert.Equal(slime.Data.aoi_id, Confirmed.Last().attacker_aoi_id);
    });

    [Fact]
    public void A_wolf_kills_a_careless_player_and_a_pet_avenges_it() => Play(() =>
    {
        EnterArena();
        ObjBehaviour wolf = Spawn(Wolf, distance: 5);
        WaitUntil(() => Hero.Data.hp < Role.max_hp && FightText.all_list.Count > 0, seconds: 20);
        Wait(0.2f);
        TakePicture("fight_bitten");

        Gm("hp 1");
        WaitUntil(() => Hero.IsDead, seconds: 20);
        // Reviving only after the wolf has left combat keeps a running fight from biting into the
        // full health awaited next.
        WaitUntil(() => !wolf.IsCombat);
        Tap<RelivePanel>("btn_2");
        WaitUntil(() => !Hero.IsDead && Hero.Data.hp == Role.max_hp);

        Gm("level 12");
        Gm("pet");
        WaitUntil(() => wolf.IsDead, seconds: 60);
        // The list was not cleared in this test, so no hit of the player's own helped to kill the
        // wolf.
        Assert.Empty(OwnSkills);
    });

    [Fact]
    public void A_pack_surrounds_its_foe_and_a_dungeons_guard_keeps_its_wounds() => Play(() =>
    {
        EnterArena();
        Gm("level 20");
        Spawn(Wolf, count: 3, distance: 6);
        Wait(4);
        ObjBehaviour[] pack = [.. PluginMM.obj.GetObjsByAoiType(AOI_OBJECT_TYPE_ID_MONSTER)];
        Assert.Equal(3, pack.Count(wolf => Hero.GetDistance(wolf) < 2));
        // Each wolf matches itself at distance 0, so exactly one match means that no other wolf
        // stands within 1 of it.
        Assert.All(pack, wolf => Assert.Single(pack, other => Vector2.Distance(wolf.Data.Pos2, other.Data.Pos2) < 1));

        GoTo(Vault);
        ObjBehaviour warden = Spawn(Warden);
        long full = warden.Data.hp;
        Tap("skill_1");
        WaitUntil(() => warden.Data.hp < full);
        Gm("defeat");
        Wait(8);
        // The upper bound shows that the wound has not healed after the wait, the lower one that
        // the guard still lives.
        Assert.InRange(warden.Data.hp, 1, full - 1);
    });

    [Fact]
    public void A_monster_of_the_open_world_strolls_and_returns_after_its_death() => Play(() =>
    {
        LogIn();
        ObjBehaviour slime = WaitForObject(AOI_OBJECT_TYPE_ID_MONSTER, Slime);
        Vector3 first = slime.Data.pos;
        WaitUntil(() => Vector3.Distance(first, slime.Data.pos) > 0.5f, seconds: 40);

        long exp = Role.exp;
        Gm("kill 200");
        // The slimes must be gone first; otherwise one that had not died yet would pass for the
        // returned one in the next wait.
        WaitUntil(() => PluginMM.obj.FindObjByType(AOI_OBJECT_TYPE_ID_MONSTER, Slime) == null);
        WaitUntil(() => PluginMM.obj.FindObjByType(AOI_OBJECT_TYPE_ID_MONSTER, Slime) is { IsDead: false }, seconds: 20);

        // The kills are the player's own: the shore's six slimes and five crabs are worth 1 and 2 experience each.
        Assert.Equal(exp + 6 * 1 + 5 * 2, Role.exp);
    });

    [Fact]
    public void Generated_bad_results_are_refused_or_borne_and_the_fight_goes_on() => Play(() =>
    {
        TakesPictures = false;
        EnterArena();
        Gm("calm");
        ObjBehaviour boar = Spawn(Boar);
        // A fixed seed repeats the same rolls on each run, so a failure can be replayed.
        var dice = new Random(1);

        // An unreadable body, and an unknown scene, skill or kind of hit, are logged while they come in. Nothing else may go wrong.
        using (Allowing("EndOfStreamException", "FormatException", "OnRecvFight, scene_ins_id"))
        using (Allowing("SkillBase 缺少id", "CalcMonsterSkillName", "sprite:type_", "fight_text/type_"))
        {
            for (int i = 0; i < 600; i++)
            {
                Sandbox.Command($"packed {(int)OpCodes_S2C.M2C_FIGHT_ONE_FIGHT} {Convert.ToHexString(BadResult(dice, boar))}");
                Frame();
            }

            // Both outcomes have to occur: a count near 0 or near 600 would mean that nearly all
            // bodies were refused or nearly all taken.
            Assert.InRange(results.Count, 200, 500);
            // Stays inside the allowances, so that errors logged late by the last results are
            // still tolerated.
            Wait(5);
        }

        // The figure believes where it was thrown to.
        GoTo(Amberfield);
        Gm("clear_monsters");
        boar = Spawn(Boar);
        Finger.Press(Node("skill_1"));
        WaitUntil(() => boar.IsDead);
    });

    /// <summary>A result between the two, with some of its numbers replaced by odd ones, and now and then some bytes by any.</summary>
    private static byte[] BadResult(Random dice, ObjBehaviour monster)
    {
        int[] fighters = [Hero.Data.aoi_id, monster.Data.aoi_id];
        int[] odd = [0, 1, 2, 5, 127, 99999, -1, int.MaxValue, int.MinValue, .. fighters];
        // The shuffle decides who takes which part: the first id fills the third and fourth
        // numbers, the second the ninth and eleventh.
        dice.Shuffle(fighters);
        (int x, int z) = ((int)(monster.Data.pos.X * 100), (int)(monster.Data.pos.Z * 100));
        int[] numbers =
        [
            dice.Next(9), PluginMM.scene.model.scene_ins_id, fighters[0], fighters[0], 1100101, dice.Next(4), x, z, fighters[1], 1,
            fighters[1], dice.Next(8), dice.Next(2, 8), x, z, 0, 100, 0, 10, dice.Next(4),
        ];

        using var body = new MemoryStream();
        using var writer = new BinaryWriter(body);
        // Twenty numbers with a chance of one in ten each give two odd ones on average, and about
        // one body in eight has none. Negative numbers take five bytes in this encoding, so bodies
        // differ in length.
        foreach (int number in numbers)
            writer.Write7BitEncodedInt(dice.Next(10) == 0 ? odd[dice.Next(odd.Length)] : number);
        byte[] bytes = body.ToArray();
        // Overwrites from a random place to the end, at least one byte, and keeps the length. A
        // number there may then run past the end or past five bytes.
        if (dice.Next(4) == 0)
            dice.NextBytes(bytes.AsSpan(dice.Next(bytes.Length)));
        return bytes;
    }

    /// <summary>
    /// Has to be called just as the drops set off, since the first icon must show within two
    /// seconds. Progress is a share of the distance first measured: from 500 away, the picture is
    /// taken below 200 and the flight counts as done below 25.
    /// </summary>
    private void WatchDropFlyToBag()
    {
        Transform screen = mygui.UIManager.FindPanel<FullScreenEfPanel>().Transform;
        WaitUntil(() => screen.GetComponentsInChildren<vorl_anim.SimpleEffect>().Count > 0, seconds: 2);
        Transform icon = screen.GetComponentsInChildren<vorl_anim.SimpleEffect>()[0].Transform;
        float ToBag() => Vector3.Distance(icon.Position, PluginMM.main_ui.GetBagNode().Transform.Position);

        float whole = ToBag();
        WaitUntil(() => ToBag() < whole * 0.4f, seconds: 1);
        TakePicture("fight_drops_flying");
        WaitUntil(() => ToBag() < whole * 0.05f, seconds: 1);
    }

    private void EnterArena()
    {
        LogIn();
        Gm("open");
        GoTo(Amberfield);
        Gm("clear_monsters");
        WaitUntil(() => Hero.IsAppearReady());
        // Subscribed last, so nothing that happens while the scene is prepared gets into the list.
        PluginMM.fight.model.OnFightResult.AddLisenter(Note);
    }

    private void Note(FightResults result) => results.Add(result);

    /// <summary>Waits until it is the suggested target.</summary>
    private ObjBehaviour Spawn(int row, int count = 1, float distance = 4)
    {
        Gm($"spawn {row} {count} {distance}");
        // With a count above 1 this is just one of the group; a test that needs them all asks the
        // scene for them.
        ObjBehaviour monster = WaitForObject(AOI_OBJECT_TYPE_ID_MONSTER, row);
        WaitUntil(() => PluginMM.mainRole.GetMainRoleSelectedObj() != null);
        return monster;
    }

    /// <summary>
    /// Slots 1 to 5 are cast at three wolves, slot 6 at a single Warden. The skill's id is read off
    /// the button, which spares a table of ids per career.
    /// </summary>
    private void CastAtPack(int career, int slot)
    {
        Vector3 start = Hero.Data.pos;
        Gm("clear_monsters");
        Spawn(slot == 6 ? Warden : Wolf, count: slot == 6 ? 1 : 3, distance: 3);
        results.Clear();
        int skill = ((SkillBase)Node($"skill_{slot}").data).id;

        Tap($"skill_{slot}");
        WaitUntil(() => OwnSkills.Contains(skill) && FightText.all_list.Count > 0, what: $"a hit of {skill}");
        Wait(0.15f);
        if (slot == 2)
            TakePicture($"fight_career_{career}");
        // Slot 1 is exempt from the cooldown check. For the others, a missing countdown fails as
        // well, because float.Parse throws on empty text.
        if (slot > 1)
            Assert.InRange(float.Parse(TextOf($"skill_{slot}/number")), 3, 20);
        Wait(1.2f);
        // Puts the hero back where the cast began, so that skills which move him don't add up over
        // the slots.
        Gm($"goto {start.X} {start.Z}");
    }
}
