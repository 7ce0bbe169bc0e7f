/*
 * Feeds server messages straight into an ActivityModel and checks the lists, item tables and
 * events that result, without a connection. A list message creates the stored state, and update
 * messages then change it; updates that come first are dropped. The other tests cover the player's
 * stored choices about pop-ups, which live in MyPlayerPrefs under a key made of role and activity,
 * the order of items, and the download of pictures into a static list. The constructor sets the
 * static role and network that the code reads, and Dispose takes the network away again.
 */
using entity;
using Vorl.Engine;

namespace Vorl.Tests.PlayModes;

public sealed class ActivityModelTests : ClientTest
{
    private const long Gcid = 4242;
    private const int Day = 86_400;

    private readonly ActivityModel model = new();

    public ActivityModelTests()
    {
        PluginMM.role = (RoleControl)ModuleBase.InitControl(typeof(RoleControl));
        // The id becomes part of the preference keys, which is why the tests below spell out
        // Pop4242.
        PluginMM.role.model.role = new Character { gcid = Gcid };
        // The list is static and LoadImages fills it, so each test starts with an empty one.
        PopActNoticePanel.load_pics = [];
        PluginApp.network = Network;
    }

    private RecordingNetwork Network { get; } = new();

    public override void Dispose()
    {
        // The static field would otherwise keep this test's recorder for the tests that follow.
        PluginApp.network = null;
        base.Dispose();
    }

    [Fact]
    public void An_update_changes_what_it_carries_and_adds_an_unknown_activity()
    {
        // Without a list there is nothing to update, and the update must not create one: it would
        // look complete with a single activity in it.
        model.RecvUpdateActivity(new M2C_ACTIVITY_UPDATE { updates = [new() { id = 1, state = 1 }] });
        Assert.Null(model.activity_infos);

        model.RecvActivitys(new M2C_ACTIVITY_GET_LIST
        {
            activitys = [new() { id = 1, activity_type = 1, title = "a" }, new() { id = 9, module_id = ActivityDefs.MODULE_ID_RECHARGE, state = 1 }],
        });
        // The recharge activity is left out of both answers: it isn't counted, and its state of 1
        // lights no red mark.
        Assert.Equal((1, false), (model.GetActsNumExRechage(), model.HasRed()));

        // A state of -1 means that the update doesn't carry it, so activity 1 keeps its 0.
        // Activity 5 is unknown and goes to the end of the list, at index 2, with the fields that
        // were not sent at their defaults.
        model.RecvUpdateActivity(new M2C_ACTIVITY_UPDATE { updates = [new() { id = 1, state = -1 }, new() { id = 5, state = 1 }] });
        Assert.Equal(("a", 0), (model.activity_infos[0].title, model.activity_infos[0].state));
        Assert.Equal((5, 1, 0), (model.activity_infos[2].id, model.activity_infos[2].state, model.activity_infos[2].activity_type));
        Assert.Equal((2, true), (model.GetActsNumExRechage(), model.HasRed()));
        Assert.Equal([1], model.GetActivitysByType(1).Select(act => act.id));
        Assert.Equal(9, model.GetActivityByModule(ActivityDefs.MODULE_ID_RECHARGE).id);
    }

    [Fact]
    public void The_pop_up_pictures_go_to_the_listener_and_leave_the_stored_activities()
    {
        model.PopActPicsUpEvent.AddLisenter(KeepPics);
        model.RecvActivitys(new M2C_ACTIVITY_GET_LIST { activitys = [new() { id = 1, title = "a" }] });
        List<ChActivity> stored = model.activity_infos;
        var pics = new M2C_ACTIVITY_POP_ACT_PICS { pop_act_pics = ["a.png"], titles = ["Fair"] };

        model.RecvPopActPics(pics);

        // The listener gets the very message that came in, and the stored list is still the same
        // object with its one entry.
        Assert.Same(pics, shown);
        Assert.Same(stored, model.activity_infos);
        Assert.Equal(("a", 1), (model.activity_infos[0].title, model.activity_infos.Count));
    }

    private M2C_ACTIVITY_POP_ACT_PICS shown;

    private void KeepPics(M2C_ACTIVITY_POP_ACT_PICS received) => shown = received;

    [Fact]
    public void Item_updates_change_stored_items_only_and_a_reload_forgets_all_but_the_types()
    {
        // As with the activities, an item update before the first load leaves the table null.
        model.UpdateItems(new M2C_ACTIVITY_ITEM_UPDATE { updates = [new() { act_id = 1, item_id = 2, state = 1 }] });
        Assert.Null(model.activity_dic_items);

        model.RecvGetItems(new M2C_ACTIVITY_GET_ITEMS { act_id = 1, items = [new() { item_id = 2, act_id = 1, cur_pro = 3, max_pro = 5 }] });
        model.UpdateItems(new M2C_ACTIVITY_ITEM_UPDATE
        {
            updates = [new() { act_id = 1, item_id = 2, state = 1, cur_pro = 5, max_pro = -1 }, new() { act_id = 7, item_id = 2, state = 2 }],
        });
        // State and progress are taken over, while a max_pro of -1 leaves the stored 5. The update
        // for activity 7, which was never loaded, adds nothing, and asking for its items gives an
        // empty list, not null.
        ChActivityItem item = Assert.Single(model.GetActivityItemsByActId(1));
        Assert.Equal((1, 5, 5), (item.state, item.cur_pro, item.max_pro));
        Assert.Empty(model.GetActivityItemsByActId(7));

        model.RecvActSortInfo(new M2C_ACTIVITY_GET_ACTIVITY_TYPES { pics = ["a"] });
        // The reload drops both stores and asks the server for the list once; the types stay.
        model.RecvActivityReload(new M2C_ACTIVITY_RELOAD());
        Assert.Equal((null, null), (model.activity_infos, model.activity_dic_items));
        Assert.NotNull(model.type_infos);
        Assert.Single(Network.Messages.OfType<C2M_ACTIVITY_GET_LIST>());
    }

    /// <summary>
    /// The stored text holds id, tick and time, joined by underscores. Only 7_1_100 silences
    /// activity 7: a tick of 0 doesn't, nor does a text for activity 8, though both stay stored. A
    /// text with a part missing, such as 7_1, is erased and the pop-up shows.
    /// </summary>
    [Theory]
    [InlineData("7_1_100", false, "7_1_100")]
    [InlineData("7_0_100", true, "7_0_100")]
    [InlineData("8_1_100", true, "8_1_100")]
    [InlineData("7_1", true, "")]
    [InlineData("", true, "")]
    public void A_pop_up_is_kept_away_only_by_its_own_ticked_choice(string stored, bool alert, string after)
    {
        string key = "ActivityModel.Pop4242_7";
        MyPlayerPrefs.SetString(key, stored);
        Assert.Equal(alert, model.IsAlert(7));
        Assert.Equal(after, MyPlayerPrefs.GetString(key));
    }

    [Fact]
    public void A_choice_is_forgotten_a_whole_day_after_it_was_made()
    {
        // A choice expires at an age of exactly 86,400 seconds and survives at 86,399. Pop4243
        // belongs to another role and expires as well, so the sweep isn't limited to the current
        // one.
        const int now = 1_800_000_000;
        MyPlayerPrefs.SetString("ActivityModel.Pop4242_1", $"1_1_{now - (23 * 3600)}");
        MyPlayerPrefs.SetString("ActivityModel.Pop4242_2", $"2_1_{now - (25 * 3600)}");
        MyPlayerPrefs.SetString("ActivityModel.Pop4243_3", $"3_1_{now - Day}");
        MyPlayerPrefs.SetString("ActivityModel.Pop4242_4", $"4_1_{now - Day + 1}");

        ActivityControl.ExpireOldChoices(now);
        Assert.Equal($"1_1_{now - (23 * 3600)}", MyPlayerPrefs.GetString("ActivityModel.Pop4242_1"));
        Assert.Equal("", MyPlayerPrefs.GetString("ActivityModel.Pop4242_2"));
        Assert.Equal("", MyPlayerPrefs.GetString("ActivityModel.Pop4243_3"));
        Assert.Equal($"4_1_{now - Day + 1}", MyPlayerPrefs.GetString("ActivityModel.Pop4242_4"));

        // A stamp of 5 seconds is far older than a day, so the day change must clear it.
        MyPlayerPrefs.SetString("ActivityModel.Pop4242_1", "1_1_5");
        model.OnDayZeroChange();
        Assert.Equal("", MyPlayerPrefs.GetString("ActivityModel.Pop4242_1"));
    }

    [Fact]
    public void Finished_items_sink_and_the_rest_go_by_id()
    {
        // Items in state 2 go last, and ids order each group: 4 and 5, then 1 and 3.
        List<ChActivityItem> items = [new() { item_id = 3, state = 2 }, new() { item_id = 5 }, new() { item_id = 1, state = 2 }, new() { item_id = 4, state = 1 }];
        ActivityItemsTyLogic.SortItems(items);
        Assert.Equal([4, 5, 1, 3], items.Select(item => item.item_id));
    }

    [Fact]
    public void Each_picture_keeps_its_place_and_a_failed_or_oversized_one_leaves_it_empty()
    {
        using var server = new LoopbackServer();
        server.Files["a.png"] = Png(20, 10);
        // Three ways to fail stand between two good pictures: a name that the server doesn't have,
        // a width beyond the limit, and bytes that are no image.
        server.Files["huge.png"] = Png(ActivityControl.PictureWidth * 3, 8);
        server.Files["junk.png"] = [1, 2, 3, 4];
        server.Files["c.png"] = Png(30, 10);
        List<string> urls = [.. new[] { "a.png", "missing.png", "huge.png", "junk.png", "c.png" }.Select(name => server.Url + name)];

        RunToEnd(new ActivityControl().LoadImages(urls, ActivityControl.PictureWidth, ActivityControl.PictureHeight));
        // The widths 20 and 30 tell the good pictures apart, and 0 stands for a null entry. A
        // loader that skipped failures would move the last picture forward and break its match
        // with the url list.
        Assert.Equal([20, 0, 0, 0, 30], PopActNoticePanel.load_pics.Select(pic => pic == null ? 0 : pic.Width));
    }

    private static byte[] Png(int width, int height) => ImageFile.EncodePng(new Texture(width, height));
}
