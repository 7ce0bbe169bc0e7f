using entity;
using fast_ui;
using Vorl.Tests.Fixtures;

namespace Vorl.Tests.Social;

public sealed class FriendsPlaythrough : Playthrough
{
    private const int Whetstone = 21010101;

    private static Character Role => PluginMM.role.model.role;

    private static FriendModel Friends => PluginMM.friend.model;

    private static bool HasHint(int id) => PluginMM.notice.model.notices.ContainsKey(id);

    [Fact]
    public void A_friend_request_is_accepted_and_the_friends_letter_collected() => Play(() =>
    {
        LogIn();
        Gm("level 5");
        GoTo(SceneDefs.MCITY_SCENE_ID);
        (Bot wren, Character wrenRole) = Someone("Wren");
        wren.Send(new C2B_FRIEND_APPLY { friend_unique_key = Role.unique_key, is_tips = 1 });
        WaitUntil(() => HasHint(FriendControl.ApplyNotice));

        OpenFromMenu("btn_15");
        WaitFor<FriendMainPanel>();
        WaitForText("Wren");
        TakePicture("friend_requests");
        Tap("btn_sele");
        WaitUntil(() => Friends.IsFriend(wrenRole.unique_key) && !HasHint(FriendControl.ApplyNotice));
        Tap("panle/tap_group/main");
        WaitForText("Friends online: 2/2");
        TakePicture("friend_list");
        Tap<FriendMainPanel>("btn_close");
        WaitUntilGone<FriendMainPanel>();

        Gm($"mail {Whetstone} 3 {wrenRole.gcid}");
        WaitUntil(() => HasHint(MailControl.NewMailNotice));
        OpenFromMenu("btn_5");
        WaitFor<MailMainPanel>();
        TapText("A gift");
        Node("btn_Collect");
        TakePicture("mail_letter");
        Tap("btn_Collect");
        WaitUntil(() => PluginMM.equip.model.GetEquipNumByTableId(Whetstone) == 3);
        WaitUntil(() => !HasHint(MailControl.NewMailNotice));
        Tap("btn_delete");
        WaitForText("Your mailbox is empty.");
        TakePicture("mail_empty");
    });

    [Fact]
    public void Friends_are_searched_recommended_blocked_and_removed() => Play(() =>
    {
        LogIn();
        Gm("level 5");
        GoTo(SceneDefs.MCITY_SCENE_ID);
        (Bot oswin, Character oswinRole) = Someone("Oswin");
        (_, Character tomasRole) = Someone("Tomas");
        (long oswinKey, long tomasKey) = (oswinRole.unique_key, tomasRole.unique_key);

        OpenFromMenu("btn_15");
        WaitFor<FriendMainPanel>();
        Tap("panle/tap_group/add");
        WaitForText("Tomas");
        TakePicture("friend_recommended");
        Type("add_panel/image/input", "Osw");
        Tap("btn_check");
        WaitUntil(() => Nodes("add_panel/state2").Any());
        Tap("btn_add");
        WaitUntil(() => Heard<B2C_FRIEND_APPLY_ADD>(oswin));
        oswin.Send(new C2B_FRIEND_APPLY_REPLAY { unique_key = Role.unique_key, is_agree = 1 });
        WaitUntil(() => Friends.IsFriend(oswinKey));

        Tap("panle/tap_group/main");
        WaitForText("Oswin");
        Friends.RequestAddBlack(tomasKey);
        WaitUntil(() => Friends.IsBlack(tomasKey));
        Tap("panle/tap_group/blacklist");
        WaitForText("Tomas");
        TakePicture("friend_blocked");
        Tap("btn_del");
        WaitUntil(() => !Friends.IsBlack(tomasKey));

        Friends.RequestDelFriend(oswinKey);
        WaitUntil(() => !Friends.IsFriend(oswinKey) && Heard<B2C_FRIEND_DELETE>(oswin));

        Tap("panle/tap_group/setup");
        Type("image/input", "Out hunting boars.");
        Tap("button");
        WaitUntil(() => Role.signature == "Out hunting boars.");
    });

    private static bool Heard<T>(Bot bot)
    {
        bot.Sync();
        return bot.Received.OfType<T>().Any();
    }

    /// <summary>Another player, logged in with a name and a level.</summary>
    private (Bot, Character) Someone(string nick)
    {
        Bot bot = AddBot();
        Character role = bot.LogIn();
        bot.Gm($"role nick {nick}");
        bot.Gm("level 6");
        return (bot, role);
    }

    private void OpenFromMenu(string button)
    {
        Tap("btn_meum");
        Tap(button);
    }
}
