/*
 * Hands made-up server answers to a FriendModel and then checks its lists and the events it
 * raised. For friends and for the blacklist the model keeps full records and bare keys side by
 * side, and several tests check that the two stay in step. The listeners add words to one events
 * list, and Told joins and empties it, so a check covers what was raised since the last clearing.
 * Requests run the other way, into a recording network, with the clock set by hand.
 */
using entity;
using protobuf;
using mygui;

namespace Vorl.Tests.Social;

/// <summary>What each answer of the friends server does to the lists the client holds, and how often recommendations may be asked.</summary>
public sealed class FriendModelTests : PanelTest
{
    private readonly FriendModel model = new();
    private readonly RecordingNetwork network = new();
    private readonly List<string> events = [];

    public FriendModelTests()
    {
        // The network is static and outlives the test, which is why Dispose sets it back to null.
        PluginApp.network = network;
        model.FriendsChangeEvent.AddLisenter(OnFriends);
        model.ApplyChangeEvent.AddLisenter(OnApplys);
        model.BlacksChangeEvent.AddLisenter(OnBlacks);
        model.BlackAddEvent.AddLisenter(OnBlackAdded);
        model.GetRecommendsEvent.AddLisenter(OnRecommends);
        model.SearchEvent.AddLisenter(OnSearch);
    }

    public override void Dispose()
    {
        PluginApp.network = null;
        base.Dispose();
    }

    [Fact]
    public void The_login_keys_replace_what_they_carry_and_always_the_applicants()
    {
        model.RecvFriendInfo(new B2C_FRIEND_SEND_INFO { friend_unique_keys = [10, 11], black_unique_keys = [20], apply_unique_keys = [30] });
        Assert.True(model.IsFriend(10) && model.IsBlack(20) && model.HasApply());

        // This answer carries friends alone. The friend keys are replaced, so 10 is gone, and the
        // blacklist keeps 20. The missing applicants are taken as none, which clears 30.
        model.RecvFriendInfo(new B2C_FRIEND_SEND_INFO { friend_unique_keys = [12] });
        Assert.True(model.IsFriend(12) && !model.IsFriend(10) && model.IsBlack(20));
        Assert.False(model.HasApply());
        Assert.Equal("applys,applys", Told());
    }

    [Fact]
    public void A_friend_added_before_the_full_list_is_known_by_key_only()
    {
        model.RecvAddFriend(new B2C_FRIEND_ADD { friend = Person(10) });
        Assert.True(model.IsFriend(10));
        // Null means the full list has not arrived, which is different from having no friends.
        Assert.Null(model.GetFriends());

        model.RecvGetFriends(new B2C_FRIEND_GET_FRIENDS { friends = [Person(10)] });
        model.RecvAddFriend(new B2C_FRIEND_ADD { friend = Person(11) });
        // An answer without a friend changes no list but still raises the event, the fourth here.
        model.RecvAddFriend(new B2C_FRIEND_ADD());
        Assert.Equal([10, 11], model.friends.Select(friend => friend.unique_key));
        // Key 10 arrived twice, with the early add and with the full list, and is held once.
        Assert.Equal([10, 11], model.simple_friends);
        Assert.Equal("friends,friends,friends,friends", Told());
    }

    [Fact]
    public void An_update_merges_into_the_friend_it_names_and_keeps_what_it_does_not_carry()
    {
        Friend_cs maren = Person(10, online: 0);
        (maren.nick, maren.social_picture, maren.fight_capacity) = ("Maren", 3, 900);
        Friend_cs other = Person(11, online: 1);
        model.RecvGetFriends(new B2C_FRIEND_GET_FRIENDS { friends = [maren, other] });

        // Unset builds an answer in which just the fields assigned here count as sent. That lets
        // the merge change level and online state and leave nick, picture and fight capacity
        // alone.
        model.RecvUpdateFriend(PB_Utils.Unset<B2C_FRIEND_UPDATE>(update => (update.unique_key, update.is_online, update.level) = (10, 1, 31)));
        // Read from the test's own variable: the merge writes into the record already in the list
        // and does not put a new one in its place.
        Assert.Equal(("Maren", 31, 1, 3, 900), (maren.nick, maren.level, maren.is_online, maren.social_picture, maren.fight_capacity));
        Assert.Equal((1, 20), (other.is_online, other.level));

        // Nobody has key 99, so no friend is added or changed, though the event is raised.
        model.RecvUpdateFriend(PB_Utils.Unset<B2C_FRIEND_UPDATE>(update => (update.unique_key, update.level) = (99, 50)));
        Assert.Equal(2, model.friends.Count);
        Assert.Equal("friends,friends,friends", Told());
    }

    [Fact]
    public void Removing_a_friend_or_a_blacklisted_player_takes_the_record_and_the_key_and_nobody_else()
    {
        model.RecvFriendInfo(new B2C_FRIEND_SEND_INFO { friend_unique_keys = [10, 11], black_unique_keys = [20, 21] });
        model.RecvGetFriends(new B2C_FRIEND_GET_FRIENDS { friends = [Person(10), Person(11)] });
        model.RecvGetBlacks(new B2C_FRIEND_GET_BLACKS { blacks = [Person(20), Person(21)] });
        // Drops the events of the setup, so that Told reports the three removals alone.
        events.Clear();

        model.RecvDelFriend(new B2C_FRIEND_DELETE { unique_key = 10 });
        model.RecvDelBlack(new B2C_FRIEND_BLACK_DELETE { unique_key = 21 });
        // Removing an unknown key takes nothing away and still raises "friends".
        model.RecvDelFriend(new B2C_FRIEND_DELETE { unique_key = 99 });

        Assert.Equal([11], model.friends.Select(friend => friend.unique_key));
        Assert.Equal([20], model.blacks.Select(black => black.unique_key));
        Assert.Equal([11], model.simple_friends);
        Assert.Equal([20], model.simple_blacks);
        Assert.True(!model.IsFriend(10) && model.IsBlack(20) && !model.IsBlack(21));
        Assert.Equal("friends,blacks,friends", Told());
    }

    [Fact]
    public void Blacklisting_adds_the_record_and_the_key_and_tells_who_it_was()
    {
        // Unlike an empty friend answer, an empty blacklist answer raises no event.
        model.RecvAddBlack(new B2C_FRIEND_BLACK_ADD());
        model.RecvAddBlack(new B2C_FRIEND_BLACK_ADD { friend = Person(20) });
        model.RecvGetBlacks(new B2C_FRIEND_GET_BLACKS { blacks = [Person(20)] });
        // One player added raises the event that carries the record, while the full list above
        // raised the plain "blacks".
        model.RecvAddBlack(new B2C_FRIEND_BLACK_ADD { friend = Person(21) });

        Assert.Equal([20, 21], model.blacks.Select(black => black.unique_key));
        Assert.Equal([20, 21], model.simple_blacks);
        Assert.Equal("black 20,blacks,black 21", Told());
    }

    [Fact]
    public void Applications_come_one_by_one_and_leave_when_answered()
    {
        // The applicant is known by key alone at this point, and the reply has to remove that key
        // for HasApply to turn false.
        model.RecvFriendInfo(new B2C_FRIEND_SEND_INFO { apply_unique_keys = [30] });
        model.RecvReply(new B2C_FRIEND_APPLY_REPLAY { unique_key = 30 });
        Assert.False(model.HasApply());

        model.RecvApplyAdd(new B2C_FRIEND_APPLY_ADD { apply = Person(31) });
        model.RecvApplyAdd(new B2C_FRIEND_APPLY_ADD { apply = Person(32) });
        model.RecvReply(new B2C_FRIEND_APPLY_REPLAY { unique_key = 31 });
        Assert.Equal([32], model.applys.Select(apply => apply.unique_key));
        Assert.True(model.HasApply());

        // An answer without a list means there are no applicants, so 32 is removed.
        model.RecvGetApplys(new B2C_FRIEND_GET_APPLYS());
        Assert.False(model.HasApply());
        Assert.Equal("applys,applys,applys,applys,applys,applys", Told());
    }

    [Fact]
    public void Recommendations_are_kept_and_search_results_only_passed_on()
    {
        model.RecvRecommonList(new B2C_FRIEND_GET_RECOMMENDS { recommends = [Person(40)] });
        model.RecvSearchFriend(new B2C_FRIEND_SEARCH { searchs = [Person(41), Person(42)] });
        // An answer without results reaches the listener as an empty list. A null would make
        // OnSearch throw.
        model.RecvSearchFriend(new B2C_FRIEND_SEARCH());

        Assert.Equal([40], model.recommends.Select(person => person.unique_key));
        Assert.Equal("recommends,search 41 42,search", Told());
    }

    [Fact]
    public void A_restart_forgets_friends_and_blacklist_but_keeps_applications()
    {
        model.RecvFriendInfo(new B2C_FRIEND_SEND_INFO { friend_unique_keys = [10], black_unique_keys = [20], apply_unique_keys = [30] });
        model.RecvGetFriends(new B2C_FRIEND_GET_FRIENDS { friends = [Person(10)] });
        model.RecvGetBlacks(new B2C_FRIEND_GET_BLACKS { blacks = [Person(20)] });
        model.RecvRecommonList(new B2C_FRIEND_GET_RECOMMENDS { recommends = [Person(40)] });

        // Both the keys and the full friend records are dropped, so GetFriends is null again as
        // before the first answer. The recommendations stay, as the applications do.
        model.OnRestart();
        Assert.Equal((false, false, true), (model.IsFriend(10), model.IsBlack(20), model.HasApply()));
        Assert.Null(model.GetFriends());
        Assert.Single(model.recommends);
    }

    /// <summary>
    /// Ten seconds must pass between two asks that were sent; an ask refused before then says how many whole seconds are left
    /// (ten less the whole seconds passed) and does not start the wait again.
    /// </summary>
    [Fact]
    public void Recommendations_are_asked_at_most_once_every_ten_seconds()
    {
        BaseMM.notice = StartNotices();
        // The notice is built from this text, with the seconds left in place of {0}.
        Lang.LoadString("friend_cd=Wait {0} s");
        (float At, string Tip)[] asks =
        [
            (100f, null),
            (103.4f, "Wait 7 s"),
            (109.99f, "Wait 1 s"),
            (110f, null),
            (110f, "Wait 10 s"),
            (119.5f, "Wait 1 s"),
            (120.01f, null),
        ];

        foreach ((float at, string tip) in asks)
        {
            // Emptied for each ask, since the pattern below matches a list of exactly one message.
            network.Messages.Clear();
            AppTime.time = at;
            model.RequestRecommonList();
            // "is" binds tighter than "==", so this compares two truths: no tip is expected, and
            // one request was sent. Sending while a tip is due fails as well as not sending when
            // none is.
            Assert.True((tip == null) == network.Messages is [C2B_FRIEND_GET_RECOMMENDS], $"at {at}");
            if (tip != null)
                Assert.Equal(tip, NextTip());
        }
    }

    private string NextTip()
    {
        NoticePanel notices = UIManager.FindPanel<NoticePanel>();
        string shown = null;
        // Takes the last active tip. While there is none the expression is null and the wait goes
        // on.
        RunUntil(() => (shown = notices.FindChild("notice_alert").Children.LastOrDefault(tip => tip.GetActive())?.FindChild("text").text.text) != null, 200);
        // Waits until the tip has left the screen, or the next call could read this one again.
        RunUntil(() => !notices.HasTipOnScreen, 2000);
        return shown;
    }

    private string Told()
    {
        string told = string.Join(",", events);
        events.Clear();
        return told;
    }

    /// <summary>
    /// Level 20 and online are the starting values that the update test expects to find unchanged
    /// on the friend it does not name.
    /// </summary>
    private static Friend_cs Person(long key, int online = 1) => new() { unique_key = key, nick = "P" + key, level = 20, is_online = online };

    private void OnFriends() => events.Add("friends");

    private void OnApplys() => events.Add("applys");

    private void OnBlacks() => events.Add("blacks");

    private void OnBlackAdded(Friend_cs black) => events.Add("black " + black.unique_key);

    private void OnRecommends() => events.Add("recommends");

    /// <summary>
    /// Writes the keys in the order found, so "search 41 42" checks the order too, and no results
    /// give the bare word.
    /// </summary>
    private void OnSearch(List<Friend_cs> found) => events.Add(string.Join(" ", ["search", .. found.Select(person => person.unique_key.ToString())]));
}
