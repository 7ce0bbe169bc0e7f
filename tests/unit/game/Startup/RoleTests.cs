/*
 * Checks the client's picture of the player's own character: open features, updates, counters,
 * prices, prompts and appearance. Most tests hand a server message straight to a model's receiving
 * method and then compare the stored state or the events raised. Hear and HearLevel write those
 * events into one list, in which an unwanted event shows up as an extra entry. The constructor
 * makes a new role control and a two-row feature table for each test.
 */
using System.Collections;
using entity;
using protobuf;

namespace Vorl.Tests.Startup;

public sealed class RoleTests : ClientTest
{
    private readonly RoleControl role;
    private readonly List<string> heard = [];

    public RoleTests()
    {
        ModuleBase.Reset();
        role = (RoleControl)ModuleBase.InitControl(typeof(RoleControl));
        // The first line holds titles and the second the column names. The row ids 10 and 20
        // differ from the function ids 1 and 2, so a test can tell which of the two an event
        // carries.
        DBManager.ParseAndInitCsv(typeof(DB), nameof(DB.FunctionOpenBase), "titles\nid,func_id,open_tip\n10,1,\n20,2,Later\n");
    }

    /// <summary>
    /// Function ids count from 1, so id 2 reads the second flag. Missing server flags do not close
    /// a feature, but missing flags of the character's own do, and so does an id past the end of
    /// either list.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1, 0 }, null, true)]
    [InlineData(2, new[] { 1, 0 }, null, false)]
    [InlineData(3, new[] { 1, 1 }, null, false)]
    [InlineData(1, null, null, false)]
    [InlineData(2, new[] { 0, 1 }, new[] { 0, 1 }, true)]
    [InlineData(2, new[] { 1, 1 }, new[] { 1, 0 }, false)]
    [InlineData(2, new[] { 1, 1 }, new[] { 1 }, false)]
    [InlineData(0, new[] { 1 }, null, false)]
    public void A_feature_is_open_when_both_flags_are_set(int func, int[]? own, int[]? server, bool open)
    {
        // Before the test gives the model its character no feature is open. For id 0 the second
        // argument turns the answer to true.
        Assert.Equal((false, true), (role.IsFuncOpen(func), role.IsFuncOpen(0, true)));
        role.model.role = new Character { open_funcs = own };
        role.model.server_open_funcs = server;
        Assert.Equal(open, role.IsFuncOpen(func));
    }

    [Fact]
    public void Only_features_that_open_after_the_first_configuration_are_news()
    {
        role.model.SetInitRole(new Character { open_funcs = [1, 0] });
        role.model.OpenNewFuncChangeEvent.AddLisenter(Hear);
        role.model.RecvGetConfig(new M2C_SYSTEM_GET_CONFIG { server_open_funcs = [1, 1] });
        // Feature 2 now has both flags and is announced by its row id, 20. The same update again
        // changes nothing and so announces nothing.
        Update(update => update.open_funcs = [1, 1]);
        Update(update => update.open_funcs = [1, 1]);
        // After a restart the next configuration counts as the first again, so what it opens is
        // not news.
        role.model.OnRestart();
        role.model.RecvGetConfig(new M2C_SYSTEM_GET_CONFIG { server_open_funcs = [0, 1] });

        Assert.Equal(["20"], heard);
    }

    [Fact]
    public void An_update_raises_events_only_for_what_it_changes()
    {
        role.model.SetInitRole(new Character { level = 3, fight_capacity = 500, silver = 9, nick = "Fern" });
        role.model.RoleFightChangeEvent.AddLisenter(Hear);
        role.model.LevelUpdateEvent.AddLisenter(HearLevel);
        // The level is sent but equals the one held, so its event stays silent. The fight event
        // carries the difference, 380 - 500 = -120. Silver and nick are not in the update and keep
        // their values.
        Update(update => (update.level, update.fight_capacity) = (3, 380));

        Assert.Equal(["-120"], heard);
        Assert.Equal((9, "Fern"), (role.model.role.silver, role.model.role.nick));
    }

    [Fact]
    public void A_counter_update_is_merged_into_the_one_held()
    {
        role.model.RecvCounterUpdate2(new() { counters = [new Ch_Counter2 { counter_id = 4, leave_cnt = 2, max_cnt = 5 }] });
        // A count of 0 that was sent must overwrite the 2, while the unsent maximum must leave the
        // 5 as it is.
        role.model.RecvCounterUpdate2(new() { counters = [PB_Utils.Unset<Ch_Counter2>(c => (c.counter_id, c.leave_cnt) = (4, 0))] });

        Assert.Equal((0, 5), (role.model.GetCounts2(4).leave_cnt, role.model.GetCounts2(4).max_cnt));
    }

    /// <summary>
    /// For a price of 30, a holding of 10 gives 10 in bound gold and the remaining 20 in the other
    /// kind, joined by the loaded plus sign. A part that would be zero is left out together with
    /// the sign.
    /// </summary>
    [Theory]
    [InlineData(0, "#57230")]
    [InlineData(10, "#57310+#57220")]
    [InlineData(30, "#57330")]
    public void A_price_is_paid_in_bound_gold_first(int boundGold, string text)
    {
        Lang.LoadString("shop_sum=+");
        role.model.role = new Character { game_gold = boundGold };
        Assert.Equal(text, role.GetBindGoldCostTip(30));
    }

    [Fact]
    public void A_prompt_dismissed_on_the_client_stays_dark_until_a_restart()
    {
        PromptModel prompts = ((PromptControl)ModuleBase.InitControl(typeof(PromptControl))).model;
        var list = new M2C_PROMPT_SEND_LIST { prompts = [new() { sort_id = 107 }, new() { sort_id = 108 }, new() { sort_id = 108 }] };
        prompts.RecvPromptUpdateList(list);
        prompts.SendDelPrompt(107, is_client: true);
        prompts.RecvPromptUpdateList(list);
        // 108 is listed twice, so one deletion by the server leaves its dot lit. 107 stays dark
        // although the list came again after its dismissal.
        prompts.RecvDelPrompt(new() { sort_id = 108 });
        Assert.Equal((false, true), (prompts.HasRedDot(107), prompts.HasRedDot(108)));

        prompts.OnRestart();
        prompts.RecvPromptUpdateList(list);
        Assert.True(prompts.HasRedDot(107));
    }

    [Fact]
    public void A_preview_and_a_panels_copy_leave_the_appearance_record_alone()
    {
        var looks = new RoleAppearData { gender = 1, level = 4, horse_appear_data = { horse_id = 2 } };
        looks.SetTmpAppear(new Hashtable { ["gender"] = 2 });
        // Read once before the level changes, so that the later reading shows UpdateTmpAppear
        // bringing an existing preview up to date.
        _ = looks.GetVisibleAppearData();
        looks.level = 5;
        looks.UpdateTmpAppear();
        var preview = (RoleAppearData)looks.GetVisibleAppearData();
        // The copy has no horse, and its nested item data must be its own, or the hair set on the
        // next line would show in the record too.
        RoleAppearData copy = looks.CloneOnFoot();
        copy.item_appear_data.hair_equip_id = 7;

        Assert.Equal((2, 5, 1), (preview.gender, preview.level, looks.gender));
        Assert.Equal((0, 2, 0), (copy.horse_appear_data.horse_id, looks.horse_appear_data.horse_id, looks.item_appear_data.hair_equip_id));
    }

    [Fact]
    public void The_character_screen_s_figures_keep_the_default_name_of_a_character_still_to_be_named()
    {
        Lang.LoadString("defaultname_1=Castaway");
        PluginMM.plugin_loader = (PluginLoaderControl)ModuleBase.InitControl(typeof(PluginLoaderControl));
        PluginMM.plugin_loader.model.is_crate_nick = true;
        role.model.SetInitRole(new Character { gender = CharacterDefs.CHARACTER_GENDER_MAN, nick = "Castaway", attack = 5 });
        // The empty name must not replace the default one while the flag is set, yet the other
        // figures of the same message are taken.
        role.model.RecvAttrData(new M2C_CHARACTER_PANEL_ATTRIB_GET { fight_data = new ObjFightData { nick = "", attack = 9 } });
        Assert.Equal((9, "Castaway"), (role.model.role.attack, role.model.role.nick));

        PluginMM.plugin_loader.model.is_crate_nick = false;
        role.model.RecvAttrData(new M2C_CHARACTER_PANEL_ATTRIB_GET { fight_data = new ObjFightData { nick = "Fern" } });
        Assert.Equal("Fern", role.model.role.nick);
    }

    /// <summary>
    /// Builds an update in which just the fields that the change assigns count as sent, so the rest
    /// of the character must survive it.
    /// </summary>
    private void Update(Action<M2C_CHARACTER_SEND_UPDATE2> change) => role.model.RecvUpdateRole2(PB_Utils.Unset(change));

    private void Hear(int value) => heard.Add($"{value}");

    private void HearLevel() => heard.Add("level");
}
