using entity;
using fast_ui;
using mygui;
using static entity.AoiObjectType;

namespace Vorl.Tests.PlayModes;

public sealed class LifeSkillPlaythrough : Playthrough
{
    private const int Town = 10994;
    private const int Amberfield = 10997;
    private const int Mistpine = 10301;
    private const int MossPlace = 10301201;
    private const int Sunpetal = 3001;
    private const int SunpetalItem = 31000011;
    private const int SweetHerbs = 21010252;
    private const int MossFlour = 31400012;
    private const int RockSalt = 31400013;
    private const int MossBread = 31400032;
    private const int SaltedMossCake = 31400033;
    private const int CakeRecipe = 1014;

    /// <summary>The life skills open when the main line's skill quest is taken on.</summary>
    private const int LifeSkillsCondition = 1902;
    private const int Herbalism = 51002;

    /// <summary>How long a recipe's result waits while the first cooks last.</summary>
    private const long ResultDelayMs = 4000;

    /// <summary>What a wait for a panel adds: a few frames.</summary>
    private const long FrameSlackMs = 200;

    private M2C_COOKING_BY_COOKBOOK lastAnswer;
    private long lastAnsweredMs;

    private static EquipModel Bag => PluginMM.equip.model;

    private static LifeSkillModel Skills => PluginMM.life_skill.model;

    [Fact]
    public void A_recipe_is_cooked_another_is_found_in_the_pot_and_the_dish_is_eaten() => Play(() =>
    {
        LogIn();
        Gm($"condition {LifeSkillsCondition}");
        Gm("level 6");
        GoTo(Town);
        Gm($"item {MossFlour} 5");
        Gm($"item {SweetHerbs} 3");
        Gm($"item {RockSalt} 3");
        WaitUntil(() => Bag.GetEquipNumByTableId(RockSalt) == 3);

        OpenLifeSkills();
        TapText("Fishing");
        WaitForText("Reach level 20");
        Wait(1);
        TakePicture("lifeskill_unlearnt");
        TapText("Production");
        TapText("Cooking");
        WaitUntil(() => IsShown("secondary_menu") && IsShown("cook_product"));
        CookByTheBook();
        FindARecipeInThePot();
        Tap<LifeSkillMainPanel>("btn_close");
        WaitUntilGone<LifeSkillMainPanel>();
        EatAndWatchTheBuff();
    });

    [Fact]
    public void Gathering_raises_herbalism_and_three_herbs_are_made_from_petals() => Play(() =>
    {
        LogIn();
        Gm($"condition {LifeSkillsCondition}");
        Gm("level 6");
        GoTo(Amberfield);
        Gm("clear_monsters");
        int herbalism_exp = Skills.GetSkillById(Herbalism).exp;
        Gm($"plant {Sunpetal} 4 4");
        for (int i = 0; i < 4; i++)
        {
            ObjBehaviour plant = null;
            WaitUntil(() => (plant = FreshPetal()) != null);
            if (i == 0)
                TapObject(plant);
            else
                Tap<ToyMenuPanel>("btn_interact");
            WaitUntil(() => Skills.GetSkillById(Herbalism).exp > herbalism_exp, seconds: 6);
            herbalism_exp = Skills.GetSkillById(Herbalism).exp;
            WaitUntil(() => Hero.collect_info == null && !plant.IsCanBeCollect(out _));

            // The picked plant's button goes at once: the next of its kind takes it, and a tap at once picks that one.
            Assert.All(Nodes("btn_interact"), button => Assert.True(button.data is InteractionObj { obj: { } offered } && offered.IsCanBeCollect(out _)));
        }
        Assert.True(Skills.HasLifeCanUpgrade(Herbalism));

        OpenLifeSkills();
        WaitForText("Herbalism experience(12/10)");
        Wait(1);
        TakePicture("lifeskill_gathering");
        Tap<LifeSkillMainPanel>("btn_upgrade");
        WaitUntil(() => Skills.GetSkillById(Herbalism).level == 2);
        WaitForText("Herbalism experience(2/30)");
        Assert.False(Skills.HasLifeCanUpgrade(0));

        Gm($"item {SunpetalItem} 2");
        WaitUntil(() => Bag.GetEquipNumByTableId(SunpetalItem) == 6);
        TapText("Production");
        WaitForText("Sweet Herbs(3)");
        TapText("Sweet Herbs(3)");
        WaitUntil(() => IsShown("forge/btn_product"));
        Tap<LifeSkillMainPanel>("forge/btn_add");
        Tap<LifeSkillMainPanel>("forge/btn_add");
        WaitUntil(() => TextOf("forge/product/price") == "Stamina cost：#5746");
        Wait(1);
        TakePicture("lifeskill_production");
        Tap<LifeSkillMainPanel>("forge/btn_product");
        WaitFor<LifeProResultPanel>(8);
        WaitForText("Crafting complete");
        WaitUntil(() => Bag.GetEquipNumByTableId(SweetHerbs) == 3);
        Assert.Equal(0, Bag.GetEquipNumByTableId(SunpetalItem));
        Wait(2);
        TakePicture(nameof(LifeProResultPanel) + "_complete");
        Tap<LifeProResultPanel>("btn_ok");
        WaitUntilGone<LifeProResultPanel>();
    });

    [Fact]
    public void A_first_cook_sends_at_the_tap_and_one_cut_short_leaves_the_next_its_request() => Play(() =>
    {
        ReadyForTwoBreadsInTheFirstCooks();
        // Each need says how many of it the bag holds, the herbs that one dish takes one of as well as the flour beside them.
        WaitUntil(() => TextOf("cook_product/product/info2/item1/item/number") == "4/2");
        Assert.Equal("2/1", TextOf("cook_product/product/info2/item2/item/number"));
        Tap<LifeSkillMainPanel>("cook_product/btn_product");
        WaitUntil(() => Cooks() == 1);
        Assert.Equal(ObjBehaviour.MakeInfo.Playing, Hero.make_info?.state);

        // Cooking again before the first is done cuts it short; by now the first cooks are over, so this one sends at its end.
        Gm("first_cooks 0");
        WaitUntil(() => PluginMM.role.IsFuncOpen(FunctionOpenDefs.TYPE_OPEN_PENGRENFIRST));
        Tap<LifeSkillMainPanel>("cook_product/btn_product");
        Assert.Equal(1, Cooks());
        WaitUntil(() => Cooks() == 2, seconds: 6);
        WaitFor<LifeProResultPanel>(8);
        WaitUntil(() => Bag.GetEquipNumByTableId(MossBread) == 2);

        // The line beside Make is what the dishes cost, not the stamina the player has: with the flour gone no dish is made, for 0.
        WaitUntil(() => TextOf("cook_product/product/price") == "Stamina cost：#5740");
        // Both needs are used up, and both say so, the herbs that one dish takes one of among them.
        Assert.Equal("0/2", TextOf("cook_product/product/info2/item1/item/number"));
        Assert.Equal("0/1", TextOf("cook_product/product/info2/item2/item/number"));
        Wait(1.5f);
        Tap<LifeProResultPanel>("btn_ok");
        WaitUntilGone<LifeProResultPanel>();
        Wait(0.5f);
        TakePicture("lifeskill_recipe_used_up");

        // The line's 0 is no price: a tap on the grey Make says what is lacking.
        Tap<LifeSkillMainPanel>("cook_product/btn_product");
        string lacking = string.Format(Lang.GetString("lifeskill_lacking"), "Moss Flour and Sweet Herbs");
        WaitUntil(() => Screen.FloatingTips().Contains(lacking), what: $"the tip \"{lacking}\"");
        Assert.Equal(2, Cooks());
        Wait(0.5f);
        TakePicture("lifeskill_make_lacking");
    });

    /// <summary>
    /// While the first cooks last, a recipe's result waits four seconds after the server's answer, which left at the tap, so that
    /// the cooking is seen; once they are over the answer comes at the action's end, and its result with it.
    /// </summary>
    [Fact]
    public void A_recipe_result_waits_four_seconds_during_the_first_cooks_and_comes_at_once_after() => Play(() =>
    {
        ReadyForTwoBreadsInTheFirstCooks();
        Skills.CookBookResultChangeEvent.AddLisenter(NoteAnswer);
        Tap<LifeSkillMainPanel>("cook_product/btn_product");
        Assert.InRange(ResultDelay(), ResultDelayMs, ResultDelayMs + FrameSlackMs);
        Tap<LifeProResultPanel>("btn_ok");
        WaitUntilGone<LifeProResultPanel>();

        Gm("first_cooks 0");
        WaitUntil(() => PluginMM.role.IsFuncOpen(FunctionOpenDefs.TYPE_OPEN_PENGRENFIRST) && Hero.make_info?.state != ObjBehaviour.MakeInfo.Playing);
        Tap<LifeSkillMainPanel>("cook_product/btn_product");
        Assert.InRange(ResultDelay(), 0, FrameSlackMs);
        Tap<LifeProResultPanel>("btn_ok");
        WaitUntilGone<LifeProResultPanel>();
    });

    [Fact]
    public void A_plant_listed_under_its_skill_is_walked_to_from_out_of_sight() => Play(() =>
    {
        LogIn();
        Gm($"condition {LifeSkillsCondition}");
        Gm("level 6");
        GoTo(Mistpine);
        Gm("clear_monsters");
        Assert.Null(PluginMM.obj.FindBySceneAoiId(MossPlace));

        // A walk of the player's own on the way ends that one, and finds nothing missing.
        Vector2 start = Hero.Data.Pos2;
        GoForTheMoss();
        WaitUntil(() => Hero.IsMoving);
        Wait(1);
        WalkTo(start.X, start.Y);

        GoForTheMoss();
        WaitUntil(() => PluginMM.obj.FindBySceneAoiId(MossPlace) is { } moss && Hero.IsNearBy(moss, 1) && !Hero.IsMoving, seconds: 60);
    });

    private void GoForTheMoss()
    {
        OpenLifeSkills();
        TapText("Moonmoss");
        WaitUntilGone<LifeSkillMainPanel>();
    }

    /// <summary>In town with what two moss breads take, while the first cooks last, and the recipe chosen.</summary>
    private void ReadyForTwoBreadsInTheFirstCooks()
    {
        LogIn();
        Gm($"condition {LifeSkillsCondition}");
        Gm("level 6");
        GoTo(Town);
        Gm($"item {MossFlour} 4");
        Gm($"item {SweetHerbs} 2");
        Gm("first_cooks 1");
        WaitUntil(() => Bag.GetEquipNumByTableId(SweetHerbs) == 2 && !PluginMM.role.IsFuncOpen(FunctionOpenDefs.TYPE_OPEN_PENGRENFIRST));
        OpenLifeSkills();
        TapText("Production");
        TapText("Cooking");
        TapText("Moss Bread(2)");
    }

    // The listener is held weakly, so it is a method.
    private void NoteAnswer(M2C_COOKING_BY_COOKBOOK answer) => (lastAnswer, lastAnsweredMs) = (answer, TimeUtils.GetGameTimeMs());

    /// <summary>The game time from the next answer to a recipe until its result is on the screen.</summary>
    private long ResultDelay()
    {
        WaitUntil(() => lastAnswer != null, seconds: 10);
        (M2C_COOKING_BY_COOKBOOK answer, long answered) = (lastAnswer, lastAnsweredMs);
        lastAnswer = null;
        WaitUntil(() => LifeProResultPanel._data == answer && IsOpen<LifeProResultPanel>(), seconds: 10);
        return TimeUtils.GetGameTimeMs() - answered;
    }

    /// <summary>The character stands between the skill tabs and the chosen skill's view, clear of both: it stood half behind the view.</summary>
    [Fact]
    public void The_character_stands_between_the_skill_tabs_and_the_view() => Play(() =>
    {
        LogIn();
        Gm($"condition {LifeSkillsCondition}");
        GoTo(Town);
        OpenLifeSkills();
        WaitUntil(() => PanelLookSelfUtils.FigureInView() != null);
        Wait(1.5f);
        Rect figure = PanelLookSelfUtils.FigureInView().Value;
        PixelRect area = Camera.Main.PixelArea;
        LifeSkillMainPanel panel = UIManager.FindPanel<LifeSkillMainPanel>();
        float tabs = (Screen.RectOf(panel.FindChild("left_info")).XMax - area.X) / area.Width;
        float view = (Screen.RectOf(panel.FindChild("viewstack")).XMin - area.X) / area.Width;
        Assert.True(figure.XMin >= tabs && figure.XMax <= view,
            $"the character spans {figure.XMin:0.000} to {figure.XMax:0.000} of the screen's width, the tabs end at {tabs:0.000} and the view begins at {view:0.000}");
        TakePicture("lifeskill_character_between_tabs_and_view");
    });

    private int Cooks() => SandboxLog.Count(line => line.Contains(nameof(C2M_COOKING_BY_COOKBOOK)));

    private void OpenLifeSkills()
    {
        Tap("btn_meum");
        WaitFor<MenuPanel>();
        Tap("btn_7");
        WaitFor<LifeSkillMainPanel>();
        WaitUntil(() => Skills.cook_info != null);
    }

    private void CookByTheBook()
    {
        // The book opens on its hearty meals.
        WaitForText("For Companions");
        WaitForText("Moss Bread(2)");
        Assert.True(Shows("？？？"));
        TapText("Moss Bread(2)");
        WaitUntil(() => IsShown("cook_product/btn_product"));
        Wait(1);
        TakePicture("lifeskill_recipes");
        Tap<LifeSkillMainPanel>("cook_product/btn_product");
        WaitFor<LifeProResultPanel>(8);
        WaitForText("Cooked to perfection");
        WaitUntil(() => Bag.GetEquipNumByTableId(MossBread) == 1);
        Wait(2);
        TakePicture(nameof(LifeProResultPanel));
        Tap<LifeProResultPanel>("btn_ok");
        WaitUntilGone<LifeProResultPanel>();
    }

    private void FindARecipeInThePot()
    {
        Tap<LifeSkillMainPanel>("cook_research");
        WaitUntil(() => IsShown("materials_info"));
        TapBagCell(MossFlour);
        TapBagCell(RockSalt);
        WaitUntil(() => Slots().Count(slot => slot.equip_id != 0) == 2);
        Assert.False(IsShown("cook_item_on"));
        Wait(1);
        TakePicture("lifeskill_experiment");
        Tap<LifeSkillMainPanel>("btn_research");
        WaitFor<LifeProResultPanel>(8);
        WaitForText("New recipe: Salted Moss Cake");
        WaitUntil(() => Skills.GetCookBookById(CakeRecipe) != null && Bag.GetEquipNumByTableId(SaltedMossCake) == 1);
        Wait(2);
        TakePicture(nameof(LifeProResultPanel) + "_found");
        Tap<LifeProResultPanel>("btn_ok");
        WaitUntilGone<LifeProResultPanel>();

        // Salt alone is no dish: the pot takes it all the same.
        WaitUntil(() => Slots().All(slot => slot.equip_id == 0));
        TapBagCell(RockSalt);
        Tap<LifeSkillMainPanel>("btn_research");
        WaitFor<LifeProResultPanel>(8);
        WaitForText("These do not go together in any dish anyone knows.");
        WaitUntil(() => Bag.GetEquipNumByTableId(RockSalt) == 1);
        Wait(2);
        TakePicture(nameof(LifeProResultPanel) + "_lose");
        Tap<LifeProResultPanel>("btn_ok");
        WaitUntilGone<LifeProResultPanel>();
    }

    private void EatAndWatchTheBuff()
    {
        Tap("btn_bag");
        WaitFor<PackageMainPanel>();
        Tap(Node("scroll_rect_item/content").Children.First(cell => cell.data is EquipItem found && found.equip_id == SaltedMossCake));
        WaitFor<ItemTipsPanel>();
        Tap<ItemTipsPanel>("btn_use");
        WaitUntil(() => PluginMM.life_skill.GetCookBuffers().Count == 1);
        Tap<PackageMainPanel>("btn_return");
        WaitUntilGone<PackageMainPanel>();

        Tap("cook_info");
        WaitFor<LifeCookTipPanel>();
        WaitForText("Fullness 25/100");
        string before = TextOf("value2");
        Wait(2);
        Assert.NotEqual(before, TextOf("value2"));
        Assert.StartsWith("00:29:", TextOf("value2"));
        TakePicture(nameof(LifeCookTipPanel));
    }

    private static ObjBehaviour FreshPetal() => PluginMM.obj.GetObjsByAoiType(AOI_OBJECT_TYPE_ID_PLANT)
        .Where(obj => obj.Data.base_id == Sunpetal && obj.IsAppearReady() && obj.IsCanBeCollect(out _))
        .MinBy(obj => Hero.GetDistance(obj));

    private void TapBagCell(int item)
    {
        UINode cell = Node("materials_info/content").Children.First(node => node.data is EquipItem found && found.equip_id == item);
        Tap(cell);
    }

    private static List<EquipItem> Slots() => UIManager.FindPanel<LifeSkillMainPanel>().GetComponentInChildren<LifeCookDiyLogic>().Slots;

    private static bool IsShown(string path) => Nodes(path).Any();
}
