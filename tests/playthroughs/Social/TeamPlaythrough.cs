/*
 * Plays the player's client against scripted bots and a townsperson to check how teams form, grow,
 * shrink and move together. Bots speak to the server in raw messages, while the player mostly taps
 * the real panels; each side's action is awaited on the other before the next step. The client's
 * view is read from the team model and the screen, and a bot's view through Heard, which syncs the
 * bot and returns its latest message of a type. DistanceTo and Near decide whether a follower has
 * caught up with a bot captain.
 */
using entity;
using fast_ui;
using mygui;
using Vorl.Engine;
using Vorl.Tests.Fixtures;

namespace Vorl.Tests.Social;

public sealed class TeamPlaythrough : Playthrough
{
    private const int Town = SceneDefs.MCITY_SCENE_ID;
    /// <summary>
    /// The scene the bot-made teams aim at; the invitation shows it as Amberfield, and the first
    /// test moves both players there.
    /// </summary>
    private const int Fields = 10997;
    /// <summary>
    /// The largest gap, in scene units, at which a follower counts as being at the captain's side.
    /// </summary>
    private const float Near = 2;
    /// <summary>
    /// The townsperson's full name, distinct from the bots that are given the plain nick Maren.
    /// </summary>
    private const string Maren = "Maren Brook";

    private static Character Role => PluginMM.role.model.role;

    private static TeamModel Teams => PluginMM.team.model;

    [Fact]
    public void An_invited_player_joins_and_follows_the_captain_through_a_scene_change() => Play(() =>
    {
        LogIn();
        Gm("nick Ada");
        Gm("level 5");
        GoTo(Town);
        Bot maren = AddBot();
        Character captain = maren.LogIn();
        maren.Gm("nick Maren");
        maren.Gm($"scene {Town} 66 52");
        // The range from 1 to 200 takes in the player's level 5, and the target and scene give the
        // invitation its Hunting-Amberfield wording.
        maren.Send(new C2B_TEAMS_CREATE { target_id = TeamDefs.TEAM_TARGET_ID_OUTDOOR, scene_id = Fields, min_level = 1, max_level = 200, is_show = 1 });
        maren.Send(new C2B_TEAMS_INVITE { dst_gcid = Role.unique_key });

        AllowError("Maren invites you");
        WaitForText("Maren invites you to join their team for Hunting-Amberfield.");
        TakePicture("team_invitation");
        TapText("Join");
        // Two members alone would not show whose team it is, so the captain must also be the bot.
        WaitUntil(() => Teams.team is { members.Length: 2 } && Teams.IsCaptain(captain.gcid));
        WaitFor<TeamFollowPanel>();
        TakePicture("team_follow_prompt");
        Tap<TeamFollowPanel>("button");
        WaitUntil(() => PluginMM.team.IsFollow);

        maren.Gm("goto 64 40");
        // The captain walks from Z 52 towards Z 40. A captain out of view gives null, which
        // compares as false, so the wait goes on.
        WaitUntil(() => PluginMM.obj.GetObjByGcid(captain.gcid)?.Data.pos.Z < 41, seconds: 5);
        // With the captain below Z 41 and the gap at most 2, the hero must stand below Z 43, so
        // only having walked along satisfies this.
        WaitUntil(() => DistanceTo(captain.gcid) <= Near && Hero.Data.pos.Z < 43, seconds: 20);

        WaitUntil(() => Nodes("team_info/name").Count() == 2);
        TakePicture("team_tab_member");
        Assert.Equal(2, Heard(maren).team.members.Length);

        // Holding the stick pauses following. The captain then walks 12 units back, and after 3.5
        // seconds the gap must still exceed 8; the later wait passes with no further input, so
        // following resumes by itself.
        Finger.Press(Node("move_bar")).Rest(3).Release();
        maren.Gm("goto 64 52");
        Wait(3.5f);
        Assert.True(DistanceTo(captain.gcid) > 8, "a touch of the stick pauses following");
        WaitUntil(() => DistanceTo(captain.gcid) <= Near, seconds: 20);

        maren.Gm($"scene {Fields}");
        // The client must learn of the captain's new scene before the player goes after her;
        // following is then expected to carry on without a second prompt.
        WaitUntil(() => Teams.leader_scene_id == Fields, seconds: 10);
        GoTo(Fields);
        maren.Gm("goto 37 42");
        WaitUntil(() => DistanceTo(captain.gcid) <= Near, seconds: 30);
        Assert.True(Teams.is_follow_state);
    });

    [Fact]
    public void A_captain_invites_a_friend_and_both_see_the_team() => Play(() =>
    {
        LogIn();
        Gm("nick Ada");
        Gm("level 5");
        GoTo(Town);
        Bot tomas = AddBot();
        Character other = tomas.LogIn();
        tomas.Gm("nick Tomas");
        tomas.Gm($"scene {Town} 66 58");
        tomas.Send(new C2B_FRIEND_APPLY { friend_unique_key = Role.unique_key });
        // The request has to reach the client before the friend panel is opened to accept it.
        WaitUntil(() => PluginMM.notice.model.notices.ContainsKey(FriendControl.ApplyNotice));
        OpenFromMenu("btn_15");
        WaitFor<FriendMainPanel>();
        WaitForText("Tomas");
        Tap("btn_sele");
        WaitUntil(() => PluginMM.friend.model.IsFriend(other.unique_key));
        Tap<FriendMainPanel>("btn_close");
        WaitUntilGone<FriendMainPanel>();

        Tap("tap2");
        Tap("create_team");
        WaitFor<TeamMainPanel>();
        Tap("btn_invite");
        WaitFor<TeamInvitePanel>();
        WaitForText("Tomas");
        TakePicture("team_invite");
        // The panel is named because the team panel beneath has a button of the same name, tapped
        // just above.
        Tap<TeamInvitePanel>("btn_invite");
        // The bot answers only once the invitation has reached it.
        WaitUntil(() => Heard<B2C_TEAMS_REC_INVITE>(tomas) != null);
        tomas.Send(new C2B_TEAMS_INVITE_REPLY { team_id = Teams.team_id, is_agree = 1 });
        WaitUntil(() => Teams.team?.members.Length == 2);
        Assert.Equal(2, Heard(tomas).team.members.Length);
        Tap<TeamInvitePanel>("btn_close");
        WaitUntilGone<TeamInvitePanel>();
        WaitForText("Tomas");
        Wait(1);
        TakePicture("team_members");

        // Another player asks to join, and the captain takes them in from the requests.
        Bot ilse = AddBot();
        ilse.LogIn();
        ilse.Gm("nick Ilse");
        ilse.Send(new C2B_TEAMS_APPLY { team_id = Teams.team_id, dst_gcid = Role.gcid });
        WaitUntil(() => Teams.team_applys?.Count == 1);
        Tap<TeamMainPanel>("btn_applylist");
        WaitFor<TeamApplyPanel>();
        WaitForText("Ilse");
        Wait(1);
        Tap<TeamApplyPanel>("btn_accept");
        // Both halves matter: the applicant has become the third member, and the request has left
        // the list.
        WaitUntil(() => Teams.team?.members.Length == 3 && !Teams.HasApplys);
        Assert.True(IsOpen<TeamApplyPanel>(), "taking one in leaves the requests open");
        Tap<TeamApplyPanel>("btn_close");
        WaitUntilGone<TeamApplyPanel>();

        // The settings: the target and the level range.
        Tap<TeamMainPanel>("btn_setting");
        WaitFor<TeamSetPanel>();
        Wait(1);
        Tap<TeamSetPanel>("btn_close");
        WaitUntilGone<TeamSetPanel>();

        // A call on the near channel: those about hear the team's target, levels and link.
        Tap<TeamMainPanel>("btn_hanhua");
        Tap<TeamMainPanel>("button2");
        // The last parameter is the team link, which begins with the team's id. The underscore
        // closes the id, so team 7 matches "7_" but not "71_".
        WaitUntil(() => Heard<B2C_CHAT_RSP>(tomas) is { msg.lang_tips.tips_id: 1025 } heard
            && heard.msg.lang_tips.tips_params[^1].param_value.StartsWith($"{Teams.team_id}_", StringComparison.Ordinal));
        Tap<TeamMainPanel>("btn_close");
        WaitUntil(() => Nodes("team_info/name").Count() == 3);
        TakePicture("team_tab_captain");

        tomas.Send(new C2B_TEAMS_LEAVE());
        WaitUntil(() => Teams.team?.members.Length == 2);
    });

    [Fact]
    public void A_townsperson_leads_a_team_and_the_player_follows_her_about_the_square() => Play(() =>
    {
        LogIn();
        Gm("nick Ada");
        Gm("level 5");
        GoTo(Town, 64, 58);
        // Townsperson throws when nobody matches, so she must be in view before it is first
        // called.
        WaitUntil(() => PluginMM.obj.GetObjsByAoiType(AoiObjectType.AOI_OBJECT_TYPE_ID_PLAYER).Any(obj => obj.Data.appear is RoleAppearData { nick: Maren }));

        AllowError("invites you");
        Gm("townsfolk_lead 0");
        WaitForText(Lang.GetString("team_js"));
        TapText(Lang.GetString("team_js"));
        WaitUntil(() => Teams.team is { members.Length: 2 } team && !Teams.IsCaptain(Role.gcid));
        WaitFor<TeamFollowPanel>();
        Tap<TeamFollowPanel>("button");
        WaitUntil(() => PluginMM.team.IsFollow);

        // She walks across the square, and the player keeps at her side.
        Vector3 from = Townsperson(Maren).Data.pos;
        // Her starting point is read before this command, so the next wait measures her whole
        // walk.
        Gm("townsfolk_walk 0 64 44");
        WaitUntil(() => Vector3.Distance(Townsperson(Maren).Data.pos, from) > 6, seconds: 30);
        Wait(3);
        WaitUntil(() => Vector3.Distance(Hero.Data.pos, Townsperson(Maren).Data.pos) <= Near, seconds: 20);
        Wait(1);
        TakePicture("team_follow_townsperson");
        Assert.True(Teams.is_follow_state);
    });

    private static ObjBehaviour Townsperson(string nick) => PluginMM.obj.GetObjsByAoiType(AoiObjectType.AOI_OBJECT_TYPE_ID_PLAYER)
        .First(obj => obj.Data.appear is RoleAppearData look && look.nick == nick);

    [Fact]
    public void A_team_call_in_chat_brings_in_the_player_who_taps_its_link() => Play(() =>
    {
        LogIn();
        Gm("nick Ada");
        Gm("level 20");
        GoTo(Town, 64, 58);
        Bot maren = AddBot();
        Character captain = maren.LogIn();
        maren.Gm("nick Maren");
        maren.Gm("level 20");
        maren.Send(new C2B_TEAMS_CREATE { target_id = TeamDefs.TEAM_TARGET_ID_OUTDOOR, scene_id = Fields, min_level = 1, max_level = 200, is_show = 1 });
        // The server's reply to the creation supplies the team id that the call's link must carry.
        Team hers = Heard(maren).team;
        maren.Send(new C2B_CHAT_WORLD { msg = new SendMessage { not_filter = 1, lang_tips = CallFor(hers) } });

        Tap("chat_region");
        WaitFor<ChatMainPanel>();
        WaitForText("[" + Lang.GetString("chat_add_team") + "]");
        Wait(1);
        TakePicture("team_call_in_chat");
        // Takes the last row in the chat list, where the call just sent stands.
        Text call = Nodes("chat_content_scroll/list").SelectMany(list => list.Children).Last().FindChild("left/role_text/Text").FindComponent<Text>();
        Tap(LinkIn(call));

        WaitUntil(() => Heard<B2C_TEAMS_ADD_APPLY>(maren) != null);
        maren.Send(new C2B_TEAMS_APPLY_REPLY { apply_gcid = Role.gcid, is_agree = 1 });
        WaitUntil(() => Teams.team is { members.Length: 2 } && Teams.IsCaptain(captain.gcid));
    });

    // Where along the text's middle line the link takes a touch.
    private static Vector2 LinkIn(Text text)
    {
        Rect area = UIUtils.GetScreenRect(text.node);
        // Probes every 8 units from the left edge: an area from 100 to 130 is tried at 100, 108,
        // 116 and 124, and the first hit is returned.
        for (float x = area.XMin; x < area.XMax; x += 8)
        {
            // The vertical axis is flipped for the touch: on a display 720 high, a centre at 100
            // becomes 620.
            var point = new Vector2(x, Display.Height - area.Center.Y);
            if (text.HitTest(point, UIManager.RootCamera))
                return point;
        }
        throw new InvalidOperationException("The text holds no link.");
    }

    // The call that a captain's client writes: the target, the levels and the link to the team.
    private static LangTips CallFor(Team team) => new()
    {
        tips_id = 1025,
        tips_params =
        [
            new LangTipsParam { param_type = LangTipsDefs.PARAM_TYPE_TEAM_TARGET, param_value = $"{team.target_id}" },
            new LangTipsParam { param_type = LangTipsDefs.PARAM_TYPE_STRING, param_value = $"{team.min_level}" },
            new LangTipsParam { param_type = LangTipsDefs.PARAM_TYPE_STRING, param_value = $"{team.max_level}" },
            new LangTipsParam { param_type = LangTipsDefs.PARAM_TYPE_TEAM, param_value = $"{team.id}_{team.target_id}_{team.is_only_local}_{team.server_id}" },
        ],
    };

    /// <summary>
    /// If either side is missing the distance is the largest float, so a wait for nearness keeps
    /// polling instead of throwing.
    /// </summary>
    private float DistanceTo(long gcid) =>
        PluginMM.obj.GetObjByGcid(gcid) is { } other && Hero is { } hero ? Vector3.Distance(hero.Data.pos, other.Data.pos) : float.MaxValue;

    private static B2C_TEAMS_GET_TEAM Heard(Bot bot) => Heard<B2C_TEAMS_GET_TEAM>(bot);

    /// <summary>
    /// Syncs first so that fresh messages count, then takes the newest of the type. The class
    /// constraint makes the empty result null, which the waits test for; reading a member directly
    /// requires that one has arrived.
    /// </summary>
    private static T Heard<T>(Bot bot)
        where T : class
    {
        bot.Sync();
        return bot.Received.OfType<T>().LastOrDefault();
    }
}
