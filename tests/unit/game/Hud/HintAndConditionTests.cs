/*
 * Checks the lists behind the HUD's hints and conditions without any view. The constructor fills
 * the static role and tables that the two models read: function 1 is closed, hint 1 depends on it,
 * and condition 1 needs a progress of 5. Receive stands for the server's full list.
 */
using entity;

namespace Vorl.Tests.Hud;

public sealed class HintAndConditionTests : ClientTest
{
    private readonly NoticeModel hints = new();
    private readonly ConditionModel conditions = new();
    private int changes;

    public HintAndConditionTests()
    {
        PluginMM.role = new RoleControl { model = new RoleModel { role = new Character { open_funcs = [0] } } };
        DB.NoticeBase = new();
        DB.NoticeBase.Add(1, new NoticeBase { func_id = 1 });
        DB.ConditionBase = new();
        DB.ConditionBase.Add(1, new ConditionBase { intro = "Win", param1 = 5 });
        hints.NoticesChangeEvent.AddLisenter(CountChange);
    }

    [Fact]
    public void Hints_keep_their_order_and_count_once_their_function_is_open()
    {
        foreach (int id in (int[])[9, 1, 5, 5])
            hints.AddNotice(id, null);
        // Four calls but three changes: the second 5 is a duplicate and raises no event.
        Assert.Equal(3, changes);

        hints.RemoveNotice(9);
        hints.AddNotice(2, null);
        Assert.Equal([5, 2], hints.GetNoticesLt(true));

        PluginMM.role.model.role.open_funcs = [1];
        // Hint 1 was stored while its function was closed, so opening the function shows it in its
        // old place, ahead of 5.
        Assert.Equal([1, 5, 2], hints.GetNoticesLt(true));
    }

    [Fact]
    public void A_dismissed_or_deleted_hint_stays_away_until_the_next_login()
    {
        hints.AddNotice(2, null);
        hints.RemoveNotice(2, true);
        hints.AddToCache(3);
        hints.AddNotice(2, null);
        hints.AddNotice(3, null);
        Assert.Empty(hints.GetNoticesLt(false));

        // The restart clears both kinds of dismissal, so the same two calls now succeed.
        hints.OnRestart();
        hints.AddNotice(2, null);
        hints.AddNotice(3, null);
        Assert.Equal(2, hints.GetNoticeNum());
    }

    [Fact]
    public void An_update_needs_the_full_list_and_keeps_the_numbers_that_it_leaves_out()
    {
        // A progress of -1 marks a number as left out.
        var unlock = new M2C_CONDITION_UPDATE { conditions = new() { [1] = new() { id = 1, curr_progress = -1, total_progress = -1 } } };
        conditions.RecvUpdate(unlock);
        Assert.False(conditions.IsConditionComplete(1));

        Receive(progress: 3);
        conditions.RecvUpdate(unlock);
        // Complete at 3 of 5, so the update decides this and not the numbers.
        Assert.True(conditions.IsConditionComplete(1));
        Assert.Equal(3, conditions.GetCondition(1).curr_progress);
    }

    /// <summary>
    /// Only a progress short of 5 is coloured by default; with alwaysRed a full one is coloured
    /// too, in red2 instead of red1.
    /// </summary>
    [Theory]
    [InlineData(3, false, "Win<color=red1>(3/5)</color>")]
    [InlineData(5, false, "Win(5/5)")]
    [InlineData(5, true, "Win<color=red2>(5/5)</color>")]
    public void Progress_is_red_while_it_falls_short(int progress, bool alwaysRed, string expected)
    {
        Receive(progress);
        Assert.Equal(expected, conditions.GetConditionIntroProgress(1, alwaysRed));
    }

    private void CountChange() => changes++;

    private void Receive(int progress) =>
        conditions.RecvGetInfo(new M2C_CONDITION_GET_INFO { conditions = new() { [1] = new() { curr_progress = progress, locked = 1 } } });
}
