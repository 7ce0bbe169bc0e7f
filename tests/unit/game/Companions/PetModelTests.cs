/*
 * Tests PetModel, which keeps the player's pets in two maps, one of short records and one of full
 * ones, beside the teams. Each test seeds it with Own and Teams or with a message of its own, then
 * passes further messages to the Recv methods. Results are read from the model's queries, from
 * events collected by Counter, or from the requests that Network recorded.
 */
using entity;

namespace Vorl.Tests.Companions;

public sealed class PetModelTests : PetFixture
{
    /// <summary>
    /// Marks a slot that is not open yet; 0 is a free slot and other numbers are pet ids.
    /// </summary>
    private const int Locked = -1;

    /// <summary>
    /// Positions count from 1. The first two slots fight and the other four help, so a normal pet
    /// starts looking at 3. In the third case slot 4 is locked and 5 is the first free one.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0, 0, 0, 0, 0, 0 }, 3)]          // a normal pet may only help
    [InlineData(1, new[] { 0, 7, 8, 9, 10, 11 }, 0)]        // ...so free fight slots do not help it
    [InlineData(2, new[] { 7, 8, 9, Locked, 0, 0 }, 5)]     // occupied and locked slots are passed over
    [InlineData(2, new[] { 7, Locked, 8, 9, 10, 11 }, 0)]   // no room at all
    public void A_pet_takes_the_first_free_slot_that_its_quality_allows(int quality, int[] slots, int pos)
    {
        Lang.LoadString("pet_bn=Normal pets cannot fight\npet_ym=The team is full");
        Own(Pet(1, quality == 1 ? Pebble : Ember, quality));
        Teams(1, slots);

        Pets.SetFightPet(1, Pets.GetSimplePet(1));

        if (pos == 0)
            Assert.Empty(Network.Messages);
        else
            Assert.Equivalent(new C2M_PET_SET_FIGHT_PET { team_id = 1, ch_pet_id = 1, pet_id = Pets.GetSimplePet(1).pet_id, sort_id = 1, pos = pos },
                Assert.Single(Network.Messages));
    }

    [Fact]
    public void Teams_are_found_by_id_and_the_arena_team_is_never_offered()
    {
        Own(Pet(1, Ember), Pet(2, Tide, quality: 3), Pet(3, Cinder));
        Teams(2, [0, 0, 0, 0, 0, 0], [3, 0, 2, 1, 0, 0], [1, 0, 0, 0, 0, 0], [1, 2, 0, 0, 0, 0]);
        Pets._team_info.pet_teams[2].is_unlock = 0;

        Assert.Equal((null, null), (Pets.GetPetTeam(0), Pets.GetPetTeam(5)));
        // Team 3 was just locked and team 4 is the arena's, which leaves the first two.
        Assert.Equal([1, 2], Pets.GetTeams().Select(team => team.team_id));
        // Pets come in slot order, not by id. With true just the first two slots count, and pet 2
        // stands in the third.
        Assert.Equal([3, 2, 1], Pets.GetFightPets(false).Select(sp => sp.id));
        Assert.Equal([3], Pets.GetFightPets(true).Select(sp => sp.id));
        // 1 is fighting, 2 is helping and 0 is not in the team, which is also the answer for an id
        // that no pet has.
        Assert.Equal((1, 2, 0), (Pets.GetPetFightState(3), Pets.GetPetFightState(1), Pets.GetPetFightState(4)));

        // The first team pet of the kind answers; skills of sort 1 come from the fight slots only.
        Assert.Equal(2, Pets.GetSkillLvInTeam(2, Aura));
        // All three pets bring Aura, and repeats are kept. For sort 1 just pet 3 is in a fight
        // slot, and its Roar at level 0 is left out.
        Assert.Equal([Aura, Aura, Aura], Pets.GetSkillsInTeam(2, 2));
        Assert.Equal([Bite], Pets.GetSkillsInTeam(2, 1));
    }

    [Fact]
    public void Normal_pets_are_refused_growth_and_breakthroughs_fall_due_at_each_cap()
    {
        Own(Pet(1, Pebble, quality: 1, level: 1), Pet(2, Ember, level: 10), Pet(3, Ember, level: 12, tupo_cnt: 1), Pet(4, Ember, level: 9));
        Bag(Shard, 1);

        Assert.False(Pets.CanUpgrade(1, false));
        // At level 10 with no breakthrough the pet is at row 0's cap; the next one costs a Shard
        // and 50 silver, both at hand. One breakthrough moves the cap to 20, so pet 3 levels on.
        Assert.Equal((false, true), (Pets.CanUpgrade(2, true), Pets.CanTupo(2, true)));
        Assert.Equal((true, false), (Pets.CanUpgrade(3, true), Pets.CanTupo(3, true)));

        Pets.GetSimplePet(4).is_fight = 0;
        // True asks for a fighting pet, so the idle one fails; with false the same pet may level.
        Assert.Equal((false, true), (Pets.CanUpgrade(4, true), Pets.CanUpgrade(4, false)));

        // Ten breakthroughs are the last, whatever the level.
        Assert.True(PetUtils.NeedTupo(100, 9));
        Assert.False(PetUtils.NeedTupo(110, 10));

        PluginMM.role.model.role.silver = 0;
        Assert.False(Pets.CanTupo(2, true));
    }

    /// <summary>
    /// Level 10's own row sets its price, 10 times 10 silver. At level 30 row 2's cap is reached as
    /// well, but the top of the quality goes first.
    /// </summary>
    [Theory]
    [InlineData(9, 0, 1000, true, false)]
    [InlineData(9, 0, 100, true, false)]      // silver exactly at the next level's price
    [InlineData(9, 0, 99, false, false)]
    [InlineData(10, 0, 1000, false, true)]    // the first cap asks for a breakthrough
    [InlineData(10, 1, 1000, true, false)]
    [InlineData(20, 1, 1000, false, false)]   // the second breakthrough takes two shards, and the bag holds one
    [InlineData(29, 2, 1000, true, false)]
    [InlineData(30, 2, 1000, false, false)]   // the quality's last level asks for an advance, not a breakthrough
    public void Levels_stop_at_each_breakthrough_and_at_the_last_level_of_the_quality(int level, int tupo, long silver, bool upgrade, bool breakthrough)
    {
        Own(Pet(1, Ember, level: level, tupo_cnt: tupo));
        Bag(Shard, 1);
        PluginMM.role.model.role.silver = silver;

        Assert.Equal((upgrade, breakthrough), (Pets.CanUpgrade(1, true), Pets.CanTupo(1, true)));
    }

    [Fact]
    public void Growth_answers_raise_their_own_events_and_a_team_choice_changes_only_the_current_team()
    {
        Own(Pet(1, Ember));
        Teams(1, [1, 0, 0, 0, 0, 0], [0, 0, 0, 0, 0, 0]);
        M2C_PET_UPDATE_TEAM_INFO teams = Pets._team_info;
        Pets.TeamInfoChangeEvent.AddLisenter(counter.TeamChange);
        Pets.PetUpgradeEvent.AddLisenter(counter.Upgrade);
        Pets.PetTupoEvent.AddLisenter(counter.Tupo);
        Pets.PetResetEvent.AddLisenter(counter.Reset);
        Pets.PetPreEvent.AddLisenter(counter.Preview);
        Pets.GetTeamEffectsEvent.AddLisenter(counter.Effects);

        Pets.RecvSetTeam(new M2C_PET_SET_TEAM { team_id = 2 });
        Pets.RecvPetUpgradeLevel(new M2C_PET_UPGRADE_LEVEL { is_preview = 0, fight_capacity = 800 });
        Pets.RecvPetTupo(new M2C_PET_PET_TUPO { is_preview = 0, fight_capacity = 900 });
        Pets.RecvPetTupo(new M2C_PET_PET_TUPO { is_preview = 1, fight_capacity = 700 });
        Pets.RecvReset(new M2C_PET_RESET());
        Pets.RecvPetGetTeamEffects(new M2C_PET_GET_TEAM_EFFECTS { team_id = 2, fight_capacity = 350 });
        Pets.RecvPetSetFightPet(new M2C_PET_SET_FIGHT_PET());

        // Seven messages give six entries: the answer to setting a fight pet raises none of these
        // events and leaves the slots alone.
        Assert.Equal(["team", "upgraded", "broke through", "preview 700", "reset", "team 2 gives 350"], counter.heard);
        Assert.Same(teams, Pets._team_info);
        Assert.Equal(2, teams.cur_team_id);
        Assert.Equal([1, 0, 0, 0, 0, 0], teams.pet_teams[0].fight_ch_pet_ids);
        // The growth answers leave the records alone; a new level comes with RecvPetUpdatePet.
        Assert.Equal(5, Pets.GetSimplePet(1).level);

        // A reconnect fetches the full records again and keeps the rest.
        Pets.OnRestart();
        // The full record is gone, while the short one and the teams can still be read.
        Assert.Null(Pets.GetCharacterPet(1));
        Assert.Equal((Ember, 2), (Pets.GetSimplePet(1).pet_id, Pets._team_info.cur_team_id));
    }

    [Fact]
    public void Quality_caps_come_from_the_base_quality_of_the_kind()
    {
        // Row 1 has a max_quality of 0, so 6 does not count as the top of a Pebble. Ember's row 2
        // says 6 and Tide's row 3 says 10.
        Assert.False(PetUtils.IsMaxQuality(Pebble, 6));
        Assert.True(PetUtils.IsMaxQuality(Ember, 6));
        Assert.False(PetUtils.IsMaxQuality(Tide, 9));
        Assert.True(PetUtils.IsShenhua(DB.PetBase[Tide]));
        Assert.True(PetUtils.NeedShengjie(Ember, 2, 30));
        Assert.False(PetUtils.NeedShengjie(Ember, 6, 30));
    }

    [Fact]
    public void An_advance_counts_only_idle_material_of_the_right_quality_and_kind()
    {
        // Quality 3 eats one quality-2 pet of the same kind; quality 4 eats two quality-3 pets of the same attribute kind.
        Own(Pet(1, Ember), Pet(2, Ember, quality: 3), Pet(3, Ember, is_fight: 1), Pet(4, Cinder), Pet(5, Ember, quality: 3, is_fight: 0));
        // Nothing here is food for pet 1: 2 and 5 have quality 3, 3 fights, and 4 is another kind
        // and fights too.
        Assert.False(Pets.CanJinjie(1, false));

        Pets.GetSimplePet(3).is_fight = 0;
        Assert.True(Pets.CanJinjie(1, false));
        // Pet 5 is idle, which true rejects. Food is short as well: row 4 wants two pets, and pet
        // 2, the one other of quality 3, fights.
        Assert.False(Pets.CanJinjie(5, true));

        Own(Pet(1, Ember, quality: 3), Pet(2, Ember, quality: 3, is_fight: 0), Pet(3, Cinder, quality: 3, is_fight: 0));
        // Row 4 goes by element, so the idle Ember and the Cinder together make the two.
        Assert.True(Pets.CanJinjie(1, true));
        Assert.Equal([1, 2, 3], Pets.GetPetList(0, false).Select(sp => sp.id));

        // The last quality row has nothing after it to advance to.
        Own(Pet(1, Tide, quality: 6), Pet(2, Tide, quality: 6, is_fight: 0));
        // Tide's cap is 10, so it is the missing row 7 that stops it here.
        Assert.False(Pets.CanJinjie(1, false));
    }

    [Fact]
    public void Lists_wait_for_the_full_records_and_break_ties_by_instance_id()
    {
        Pets.RecvSimpleInfo(new M2C_PET_GET_SIMPLE_INFO { simple_ch_pets = new() { [1] = Pet(1, Ember) }, is_auto_split = 1 });
        Assert.Empty(Pets.GetPetList(0, true));
        Assert.True(Pets.is_auto_split);

        Own(Pet(9, Ember), Pet(4, Ember), Pet(5, Tide, quality: 3), Pet(6, Cinder, level: 7), Pet(7, Pebble, quality: 1));
        // Pet 6 leads at level 7 although 5 has the higher quality, which counts among equal
        // levels; 4 and 9 are alike and go by id.
        Assert.Equal([6, 5, 4, 9, 7], Pets.GetPetList(0, true).Select(sp => sp.id));
        Assert.Equal([5], Pets.GetPetList(2, true).Select(sp => sp.id));
        // The two Embers count as one kind and the normal Pebble is not counted.
        Assert.Equal(3, Pets.GetCollectNum());
        Assert.Equal([Tide, Cinder, Ember, Pebble], PetModel.GetPetBaseList(0).Select(row => row.id));
    }

    [Fact]
    public void An_update_before_the_fetch_changes_only_the_simple_record()
    {
        Pets.RecvSimpleInfo(new M2C_PET_GET_SIMPLE_INFO { simple_ch_pets = new() { [1] = Pet(1, Ember) } });
        Listen();

        Pets.RecvPetUpdatePet(Update(1, Ember, level: 6, skills: [2, 0, 2]));

        // Bite rises from 1 to 2, but without a full record no skill event comes.
        Assert.Equal((6, 1, 0), (Pets.GetSimplePet(1).level, counter.changes, counter.skill_ups));
        Assert.Null(Pets.GetCharacterPet(1));
    }

    [Fact]
    public void An_update_merges_into_the_full_record_and_tells_which_skill_rose()
    {
        Own(Pet(1, Ember));
        Pets.PetSkillUpEvent.AddLisenter(counter.SkillRose);

        // Level -1 keeps the old 5. Skills go from [1, 0, 2] to [1, 1, 3]: indexes 1 and 2 both
        // rise, but the event tells the first alone.
        Pets.RecvPetUpdatePet(Update(1, Ember, level: -1, skills: [1, 1, 3]));
        Assert.Equal((5, 1), (Pets.GetCharacterPet(1).level, Pets.GetCharacterPet(1).skill_levels[1]));

        // A pet that is new to the model takes the looks that its first update brings.
        M2C_PET_UPDATE_PET fresh = Update(2, Tide, level: 1, skills: [1, 0, 0]);
        var looks = new RoleItemAppearData { avatar_equip_id = 7 };
        fresh.ch_pet.item_appear_data = looks;
        Pets.RecvPetUpdatePet(fresh);

        Assert.Equal([1], counter.risen);
        Assert.Equal(Tide, Pets.GetCharacterPet(2).pet_id);
        Assert.Same(looks, Pets.GetCharacterPet(2).item_appear_data);
    }

    [Fact]
    public void Previews_only_tell_the_fight_capacity()
    {
        Own(Pet(1, Ember), Pet(2, Ember));
        Pets.PetPreEvent.AddLisenter(counter.Preview);
        Listen();

        Pets.RecvPetUpgradeQuality(new M2C_PET_UPGRADE_QUALITY { ch_pet_id = 1, eat_ch_pet_ids = [2], is_preview = 1, fight_capacity = 900 });
        Pets.RecvPetUpgradeLevel(new M2C_PET_UPGRADE_LEVEL { is_preview = 1, fight_capacity = 800 });

        Assert.Equal(["preview 900", "preview 800"], counter.heard);
        Assert.Equal((0, 2), (counter.changes, Pets.GetPetCount()));
    }

    [Fact]
    public void A_pet_object_casts_its_team_pets_skills_and_asks_again_after_an_update()
    {
        Own(Pet(1, Ember));
        var data = new ObjData { base_id = Ember };
        // Outside a team there are no skills, and the empty answer is not cached, so joining a
        // team later takes effect.
        Assert.Empty(Pets.GetPetSkill(data).skills);
        Assert.Null(data._cache_skill_data);

        Teams(1, [1, 0, 0, 0, 0, 0]);
        Pets.GetSimplePet(1).skill_levels = [3];
        ObjSkillData skills = Pets.GetPetSkill(data);
        // The record has one level for three skills: Roar, with none, counts as 1, and Aura is
        // left out as its sort is 2.
        Assert.Equal([(Bite, 3), (Roar, 1)], skills.skills.Values.Select(s => (s.skill_id, s.level)));
        Assert.Same(skills, data._cache_skill_data);

        Pets.RecvPetUpdatePet(Update(1, Ember, level: -1, skills: [3, 0, 0]));
        // The cached object is marked as discarded, so the next call builds a new one. An explicit
        // 0, unlike a missing level, drops Roar.
        Assert.True(skills.is_discard);
        Assert.Equal([(Bite, 3)], Pets.GetPetSkill(data).skills.Values.Select(s => (s.skill_id, s.level)));
    }

    [Fact]
    public void Splitting_removes_the_pets_from_both_maps()
    {
        Own(Pet(1, Pebble, quality: 1), Pet(2, Pebble, quality: 1), Pet(3, Ember));
        Pets.SendSplit([Pets.GetSimplePet(1), Pets.GetSimplePet(2)]);
        Assert.Equivalent(new C2M_PET_SPLIT { ch_pet_ids = [1, 2], pet_ids = [Pebble, Pebble] }, Assert.Single(Network.Messages));

        Pets.RecvSplit(new M2C_PET_SPLIT { ch_pet_ids = [1, 2] });
        Assert.Equal([3], Pets._pet_list.Keys);
        Assert.Equal([3], Pets._pet_list_simple.Keys);
    }

    /// <summary>
    /// The fields at -1 are those the update does not mean to change, while skill_levels is given
    /// whole.
    /// </summary>
    private static M2C_PET_UPDATE_PET Update(int id, int pet_id, int level, int[] skills) => new()
    {
        ch_pet = new()
        {
            id = id, pet_id = pet_id, quality = -1, level = level, tupo_cnt = -1, is_fight = -1, fight_capacity = -1, skill_levels = skills,
        },
    };

    // Listeners are held weakly: the test keeps its counter alive.
    private readonly Counter counter = new();

    private void Listen()
    {
        Pets.PetChangeEvent.AddLisenter(counter.Change);
        Pets.PetSkillUpEvent.AddLisenter(counter.SkillUp);
    }

    /// <summary>
    /// Keeps what the events said. Texts of different events share one list, so a test can check
    /// their order too.
    /// </summary>
    private sealed class Counter
    {
        public readonly List<string> heard = [];
        public readonly List<int> risen = [];
        public int changes;
        public int skill_ups;

        public void SkillRose(int index) => risen.Add(index);

        public void TeamChange() => heard.Add("team");

        public void Upgrade() => heard.Add("upgraded");

        public void Tupo() => heard.Add("broke through");

        public void Reset() => heard.Add("reset");

        public void Preview(int fight_capacity) => heard.Add($"preview {fight_capacity}");

        public void Effects(M2C_PET_GET_TEAM_EFFECTS data) => heard.Add($"team {data.team_id} gives {data.fight_capacity}");

        public void Change() => changes++;

        public void SkillUp(int index) => skill_ups++;
    }
}
