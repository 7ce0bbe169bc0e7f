/*
 * Checks the life skill model and its helpers on small tables built in the constructor: three
 * skills with their levels and three recipes over two materials. Messages go straight into the
 * Recv and Update methods; the results are read from the model's fields, from the events that the
 * On handlers note down, or from the messages that the recording network caught. The tables, the
 * bag and the network are static, so they are set before each test. The theories near the middle
 * check pure text and number rules that need no model.
 */
using System.Collections;
using entity;
using protobuf;

namespace Vorl.Tests.PlayModes;

/// <summary>The life skills' lookups: who may be raised, what the bag allows, which recipe a pot makes, and buff texts.</summary>
public sealed class LifeSkillTests : ClientTest
{
    private const int Herbs = 51002;
    private const int Mining = 51006;
    private const int Crafting = 51004;
    private const int A = 31400012;
    private const int B = 31400013;
    /// <summary>
    /// No recipe needs this item, so a pot that holds it must match nothing.
    /// </summary>
    private const int C = 31000099;
    private const int Cake = 1014;
    private const int Single = 1015;
    private const int Light = 1016;

    private readonly RecordingNetwork network = new();
    private readonly LifeSkillModel skills = new();
    /// <summary>
    /// Handlers append a word here, so a test can check which events fired, how often and in what
    /// order.
    /// </summary>
    private readonly List<string> events = [];

    public LifeSkillTests()
    {
        PluginApp.network = network;
        (DB.SkillBase, DB.SkillDetail, DB.CookBookBase) = (new(), new(), new());
        // The number of levels sets the ceiling: Herbs can't be raised from 3, since there is no
        // row for level 4.
        AddSkill(Herbs, SkillDefs.SUB_SORT_ID_PLANT, levels: 3);
        AddSkill(Mining, SkillDefs.SUB_SORT_ID_PLANT, levels: 2);
        AddSkill(Crafting, SkillDefs.SUB_SORT_ID_PRODUCTION, levels: 3);
        // The recipes overlap on purpose. Cake and Single share their materials but not their
        // counts, and Light is Cake without B, so a loose match would pick the wrong one.
        AddRecipe(Cake, (A, 2), (B, 1));
        AddRecipe(Single, (A, 1), (B, 1));
        AddRecipe(Light, (A, 2));
        PluginMM.role = new RoleControl { model = new RoleModel { role = new Character() } };
        PluginMM.equip = (EquipControl)ModuleBase.InitControl(typeof(EquipControl));
        // The bag starts empty for each test; Stock fills it.
        PluginMM.equip.model.bagEquip = [];
        Lang.LoadString("defence=Defence\nattack=Attack");
        skills.life_skills = [];
    }

    public override void Dispose()
    {
        // Clears the static network so that later tests don't send into this recorder.
        PluginApp.network = null;
        base.Dispose();
    }

    /// <summary>
    /// Experience equal to the need is enough, 10 of 10, but 9 is not. Level 3 of Herbs has no next
    /// level, and Crafting is a production skill, so 50 points help neither. An asked id of 0 means
    /// any learned skill; asking for Mining when only Herbs is learned gives false.
    /// </summary>
    [Theory]
    [InlineData(Herbs, 1, 10, 10, 0, true)]
    [InlineData(Herbs, 1, 9, 10, 0, false)]
    [InlineData(Herbs, 3, 50, 10, 0, false)]
    [InlineData(Crafting, 1, 50, 10, 0, false)]
    [InlineData(Herbs, 1, 10, 10, Mining, false)]
    [InlineData(Herbs, 2, 10, 10, Herbs, true)]
    public void Only_a_gathering_skill_with_its_experience_and_a_next_level_can_be_raised(
        int skill, int level, int exp, int upgrade_exp, int asked, bool can)
    {
        Learn(new LifeSkill { skill_id = skill, level = level, exp = exp, upgrade_exp = upgrade_exp });
        Assert.Equal(can, skills.HasLifeCanUpgrade(asked));
    }

    [Fact]
    public void An_update_changes_only_what_it_carries_and_adds_skills_it_brings()
    {
        Learn(new LifeSkill { skill_id = Herbs, level = 2, exp = 5, upgrade_exp = 30 });
        // A value of -1 marks a field that the update doesn't carry: level 2 and need 30 stay, and
        // only the experience moves to 8. Mining wasn't known and is added as it came.
        skills.UpdateSkillData(new M2C_LIFE_SKILL_UPDATE
        {
            update_skills = new()
            {
                [Herbs] = new LifeSkill { skill_id = Herbs, level = -1, exp = 8, upgrade_exp = -1 },
                [Mining] = new LifeSkill { skill_id = Mining, level = 1 },
            },
        });
        LifeSkill herbs = skills.GetSkillById(Herbs);
        Assert.Equal((2, 8, 30), (herbs.level, herbs.exp, herbs.upgrade_exp));
        Assert.Equal(1, skills.GetSkillById(Mining).level);
    }

    [Theory]
    [InlineData(7, 3, 3)]
    [InlineData(1, 3, 0)]
    [InlineData(6, 1, 1)]
    public void The_bag_allows_as_many_as_its_scarcest_material(int owned_a, int owned_b, int max)
    {
        Stock((A, owned_a), (B, owned_b));
        // Each material allows its stock divided by its need, rounded down, and the smallest wins.
        // With 7 of A at 2 each and 3 of B at 1 each that is 3; a single A covers no pair, so the
        // answer is 0.
        Assert.Equal(max, LifeSkillModel.GetMaxCountByItems([Item(A, 2), Item(B, 1)]));
        // With no materials nothing limits the count, so a caller has to expect int.MaxValue.
        Assert.Equal(int.MaxValue, LifeSkillModel.GetMaxCountByItems([]));
    }

    /// <summary>
    /// A slot of (0, 0) is empty and doesn't count. The last three pots make nothing: one has a B
    /// too many for any recipe, one has a foreign item beside a full Cake, and one is empty.
    /// </summary>
    public static TheoryData<(int Id, int Count)[], int?> Pots => new()
    {
        { [(B, 1), (A, 2), (0, 0)], Cake },
        { [(0, 0), (A, 1), (B, 1)], Single },
        { [(A, 2), (0, 0), (0, 0)], Light },
        { [(A, 2), (B, 2), (0, 0)], null },
        { [(A, 2), (B, 1), (C, 1)], null },
        { [(0, 0), (0, 0), (0, 0)], null },
    };

    [Theory]
    [MemberData(nameof(Pots))]
    public void A_pot_makes_the_unlocked_recipe_whose_needs_it_holds_exactly_in_any_order((int Id, int Count)[] slots, int? recipe)
    {
        // All three recipes are unlocked, so a null answer comes from the contents of the pot and
        // not from a lock.
        skills.RecvCookInfo(new M2C_COOKING_GET_INFO { cookbooks = Known(Cake, Single, Light) });
        Assert.Equal(recipe, skills.GetCookBookByLt(Slots(slots))?.id);
    }

    [Fact]
    public void A_locked_recipe_is_never_matched_and_before_the_recipe_state_every_one_is_locked()
    {
        Assert.True(skills.IsCookBookLock(DB.CookBookBase[Cake]));
        // The pot holds just what Cake needs, so only the lock can be the reason for the null.
        Assert.Null(skills.GetCookBookByLt(Slots([(A, 2), (B, 1)])));

        // The server may send no recipes at all. The state then exists with a null dictionary, and
        // the first unlock has to cope with that.
        skills.RecvCookInfo(new M2C_COOKING_GET_INFO { cookbooks = null });
        skills.CookInfoChangeEvent.AddLisenter(OnCookInfo);
        skills.CookBookUnLockChangeEvent.AddLisenter(OnUnlock);
        skills.RecvUnLock(new M2C_COOKING_BOOK_UPDATE { cook_books = Known(Cake) });
        skills.RecvUnLock(new M2C_COOKING_BOOK_UPDATE { cook_books = Known(Light) });
        // Each unlock raises the general event before its own. The state itself arrived before the
        // listeners were added and left no entry.
        Assert.Equal(["info", "unlock", "info", "unlock"], events);
        Assert.Equal(Cake, skills.GetCookBookByLt(Slots([(A, 2), (B, 1)]))?.id);
        // The second unlock is merged into the known recipes and doesn't replace them.
        Assert.Equal([Cake, Light], skills.cook_info.cookbooks.Keys.Order());
    }

    [Fact]
    public void An_unlock_that_comes_before_the_recipe_state_changes_nothing()
    {
        skills.CookInfoChangeEvent.AddLisenter(OnCookInfo);
        skills.CookBookUnLockChangeEvent.AddLisenter(OnUnlock);
        // With no recipe state to add to, the unlock is dropped: no event is raised and no partial
        // state is made.
        skills.RecvUnLock(new M2C_COOKING_BOOK_UPDATE { cook_books = Known(Cake) });
        Assert.Empty(events);
        Assert.Null(skills.cook_info);
    }

    [Fact]
    public void Two_slots_of_one_material_send_the_sum_of_their_counts()
    {
        // The request is keyed by item, so 2 and 1 of A must be added up to 3; writing the second
        // over the first would lose two. Empty slots are not sent.
        skills.RequestDIY([Item(A, 2), Item(0, 0), Item(A, 1)]);
        skills.RequestDIY([Item(B, 1), Item(A, 3), Item(0, 0)]);
        C2M_COOKING_BY_DIY[] sent = [.. network.Messages.OfType<C2M_COOKING_BY_DIY>()];
        Assert.Equal(new Dictionary<int, int> { [A] = 3 }, sent[0].equips);
        Assert.Equal(new Dictionary<int, int> { [B] = 1, [A] = 3 }, sent[1].equips);
    }

    [Fact]
    public void A_list_of_products_keeps_its_chances_and_marks_the_rest_as_untold()
    {
        // Each entry is an item, a count and possibly a chance, which is kept in order_by. An
        // entry without one gets 200 there. An id that isn't a number, like the x here, becomes 0
        // and the entry stays in the list.
        List<EquipItem> products = LifeSkillModel.GetProEquips(new ArrayList { new ArrayList { A, 1 }, new ArrayList { B, 2, 30 }, new ArrayList { "x", 1 } });
        Assert.Equal([(A, 1, 200), (B, 2, 30), (0, 1, 200)], products.Select(item => (item.equip_id, item.stack_num, item.order_by)));
    }

    [Theory]
    [InlineData("{defence_percent=0.125}", "Defence&+12.5%", "+12.5%")]
    [InlineData("{attack=30}", "Attack&+30", "+30")]
    [InlineData("{defence=12,attack=10}", "Defence&+12Attack&+10", "+12")]
    [InlineData("{defence=0,attack=10}", "Defence&Attack&+10", "")]
    [InlineData("", "", "")]
    public void A_food_buff_reads_name_and_value_and_its_tip_shows_only_the_first_value(string effects, string text, string value)
    {
        string attrs = LifeSkillModel.GetBufferAddAttrs(new BufferBase { base_effect_values = effects });
        Assert.Equal(text, attrs);
        // Splitting at the ampersand leaves the next name stuck to the first value, as in
        // +12Attack, so ValueOf has to cut it off there. For a defence of 0 no value is written,
        // the second piece is the bare name Attack, and the result is empty.
        Assert.Equal(value, LifeCookTipPanel.ValueOf(attrs.Split('&')));
    }

    /// <summary>
    /// Success matters only for Research, where 1 wins and both 2 and 0 lose. The other two kinds
    /// have one template each.
    /// </summary>
    [Theory]
    [InlineData(ProductResultType.Produce, 0, "product/product_result_panel_complete")]
    [InlineData(ProductResultType.Research, 1, "product/product_result_panel_win")]
    [InlineData(ProductResultType.Research, 2, "product/product_result_panel_lose")]
    [InlineData(ProductResultType.Research, 0, "product/product_result_panel_lose")]
    [InlineData(ProductResultType.Cook, 0, "product/product_result_panel_win")]
    public void A_result_chooses_its_template_by_kind_and_a_pots_success(ProductResultType result, int is_success, string template)
    {
        object data = result switch
        {
            ProductResultType.Produce => new M2C_LIFE_SKILL_MAKE_GOODS(),
            ProductResultType.Research => new M2C_COOKING_BY_DIY { is_success = is_success },
            _ => new M2C_COOKING_BY_COOKBOOK(),
        };
        Assert.Equal(template, LifeProResultPanel.TemplateOf(result, data));
    }

    /// <summary>
    /// Three at a fifth off is 2.4 and becomes 3, and half of 3 is 1.5 and becomes 2. Five at a
    /// fifth off is exactly 4 and must stay so: a float error just above 4 would round up to 5.
    /// </summary>
    [Theory]
    [InlineData(3, 0.2f, 3)]
    [InlineData(5, 0.2f, 4)]
    [InlineData(3, 0.5f, 2)]
    public void The_mounts_privilege_lowers_a_need_and_rounds_up(int need, float share, int lowered) =>
        Assert.Equal(lowered, LifeSkillRules.LoweredCount(need, share));

    /// <summary>
    /// The texts are separated by bars, and the level is the index, counted from 0. A part of 0
    /// means no text, and a level past the end gives an empty string instead of an error.
    /// </summary>
    [Theory]
    [InlineData("0|a|b", 1, "a")]
    [InlineData("0|a|0", 2, "")]
    [InlineData("0|a", 5, "")]
    [InlineData("", 0, "")]
    public void A_plant_shows_the_text_of_the_skills_level(string texts, int level, string shown) =>
        Assert.Equal(shown, LifeUpLogic.LevelText(texts, level));

    [Theory]
    [InlineData("make")]
    [InlineData("diy")]
    [InlineData("book")]
    public void A_making_or_cooking_answer_goes_to_its_own_event_as_it_came_and_leaves_the_skills_alone(string kind)
    {
        // A learned skill is there so that the end of the test can show that the answer left it
        // alone.
        Learn(new LifeSkill { skill_id = Herbs, level = 2, exp = 5, upgrade_exp = 10 });
        LifeSkill herbs = skills.life_skills[Herbs];
        skills.LifeSkillsMakeEvent.AddLisenter(OnMade);
        skills.CookDiyResultChangeEvent.AddLisenter(OnDiy);
        skills.CookBookResultChangeEvent.AddLisenter(OnCooked);
        Dictionary<int, int> goods = new() { [C] = 2 };

        // Only the message for the given kind is built, and the switch below hands it to the
        // matching Recv method.
        object sent = kind switch
        {
            "make" => new M2C_LIFE_SKILL_MAKE_GOODS { equips = goods, skill_id = Crafting, item_id = C },
            "diy" => new M2C_COOKING_BY_DIY { equips = goods, is_success = 1, cookbook_id = Cake },
            _ => new M2C_COOKING_BY_COOKBOOK { equips = goods, cookbook_id = Light },
        };
        switch (sent)
        {
            case M2C_LIFE_SKILL_MAKE_GOODS made: skills.RecvProduce(made); break;
            case M2C_COOKING_BY_DIY diy: skills.RecvDIY(diy); break;
            case M2C_COOKING_BY_COOKBOOK cooked: skills.RecvCookByBook(cooked); break;
        }

        // All three listeners are attached, so a single entry also shows that the other two events
        // stayed silent.
        Assert.Equal([kind], events);
        // The same object must arrive, not a copy or a part of it.
        Assert.Same(sent, received);
        Assert.Same(herbs, Assert.Single(skills.life_skills).Value);
        Assert.Equal((2, 5, 10), (herbs.level, herbs.exp, herbs.upgrade_exp));
        Assert.Null(skills.life_limit);
        Assert.Null(skills.life_up);
    }

    [Fact]
    public void A_level_limit_is_kept_until_the_next_replaces_it_and_each_is_signalled()
    {
        Learn(new LifeSkill { skill_id = Herbs, level = 1, exp = 3, upgrade_exp = 10 });
        LifeSkill herbs = skills.life_skills[Herbs];
        skills.LifeSkillsLevelLimit.AddLisenter(OnLimit);

        // The two messages differ in all their fields, so the check for the second object can't
        // pass with the first still stored.
        skills.RecvSkillsLimit(new M2C_LIFE_SKILL_LEVEL_LIMIT { plant_base_id = 7, skill_id = Herbs, need_skill_level = 3 });
        M2C_LIFE_SKILL_LEVEL_LIMIT second = new() { plant_base_id = 8, skill_id = Mining, need_skill_level = 2 };
        skills.RecvSkillsLimit(second);

        Assert.Equal(["limit", "limit"], events);
        Assert.Same(second, skills.life_limit);
        // The limit names Herbs, yet the skill keeps its object, level and experience: a limit is
        // a notice and not an update.
        Assert.Same(herbs, Assert.Single(skills.life_skills).Value);
        Assert.Equal((1, 3), (herbs.level, herbs.exp));
        Assert.Null(skills.life_up);
    }

    /// <summary>
    /// The last message that a handler was given, kept as an object because the three answers have
    /// different types.
    /// </summary>
    private object? received;

    private void OnMade(M2C_LIFE_SKILL_MAKE_GOODS made) => Heard("make", made);

    private void OnDiy(M2C_COOKING_BY_DIY diy) => Heard("diy", diy);

    private void OnCooked(M2C_COOKING_BY_COOKBOOK cooked) => Heard("book", cooked);

    private void OnLimit() => events.Add("limit");

    /// <summary>
    /// Notes the kind for the order of events and keeps the message for the identity check.
    /// </summary>
    private void Heard(string kind, object message)
    {
        events.Add(kind);
        received = message;
    }

    private void OnCookInfo() => events.Add("info");

    private void OnUnlock(M2C_COOKING_BOOK_UPDATE update) => events.Add("unlock");

    /// <summary>
    /// Adds the skill with one detail row per level, counted from 1. The rows are keyed by skill
    /// and level together, and the lookup for a next level depends on them.
    /// </summary>
    private static void AddSkill(int id, int sub_sort, int levels)
    {
        DB.SkillBase.Add(id, new SkillBase { id = id, sub_sort_id = sub_sort, sort_id = SkillDefs.SORT_ID_LIFE });
        for (int level = 1; level <= levels; level++)
            DB.SkillDetail.Add(DBUtils.SkillIdToDetail(id, level), new SkillDetail { id = DBUtils.SkillIdToDetail(id, level), skill_id = id, skill_level = level });
    }

    /// <summary>
    /// Needs are stored as untyped pairs of id and count, the form in which GetProEquips takes its
    /// products as well.
    /// </summary>
    private static void AddRecipe(int id, params (int Id, int Count)[] needs) => DB.CookBookBase.Add(id, new CookBookBase
    {
        id = id,
        cooking_needs = [.. needs.Select(static need => new ArrayList { need.Id, need.Count })],
    });

    /// <summary>
    /// Goes through the model's own update, which adds a skill that it doesn't know yet.
    /// </summary>
    private void Learn(LifeSkill skill) => skills.UpdateSkillData(new M2C_LIFE_SKILL_UPDATE { update_skills = new() { [skill.skill_id] = skill } });

    private static Dictionary<int, CookBook> Known(params int[] ids) => ids.ToDictionary(static id => id, static id => new CookBook { id = id });

    private static EquipItem Item(int id, int count) => new() { equip_id = id, stack_num = count };

    /// <summary>
    /// Empty slots are kept as items with id 0, so the model has to skip them itself.
    /// </summary>
    private static List<EquipItem> Slots((int Id, int Count)[] slots) => [.. slots.Select(static slot => Item(slot.Id, slot.Count))];

    private static void Stock(params (int Id, int Count)[] stacks)
    {
        foreach ((int id, int count) in stacks)
        {
            // Positions start at 1 and grow with the bag. Nothing is taken out, so the next number
            // is always free, and key and order_by agree.
            int position = PluginMM.equip.model.bagEquip.Count + 1;
            PluginMM.equip.model.bagEquip[position] = new EquipItem { order_by = position, equip_id = id, stack_num = count };
        }
    }
}
