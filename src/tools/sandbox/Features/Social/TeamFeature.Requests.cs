/*
 * Answers the requests that clients send about teams: making and listing them, applying, inviting,
 * kicking, leaving, appointing a captain, changing settings and matching. A handler first finds
 * the sender's team, through OwnTeam or CaptainsTeam where membership or the captain's rank is
 * needed, and throws a Refusal before it changes anything. It then changes the TeamRecord in the
 * shared Book and sends its replies. Players enter an existing team through Join and leave through
 * Leave, which keep the member list in order and send the new state; handlers that change other
 * fields send it themselves.
 */
namespace Vorl.Sandbox;

public sealed partial class TeamFeature
{
    private TeamRecord OwnTeam(Player player) => TeamOf(player) ?? throw new Refusal(SocialErrors.NotInTeam);

    /// <summary>
    /// The gate for the captain's requests: a player without a team is refused with NotInTeam, a
    /// plain member with NotCaptain.
    /// </summary>
    private TeamRecord CaptainsTeam(Player player)
    {
        TeamRecord team = OwnTeam(player);
        return team.Captain == player.Role.gcid ? team : throw new Refusal(SocialErrors.NotCaptain);
    }

    /// <summary>
    /// Answered just as on entering the world, so a player without a team gets a null team and not
    /// an error.
    /// </summary>
    [Handler]
    private void GetTeam(Player player, C2B_TEAMS_GET_TEAM request) => OnEntered(player);

    [Handler]
    private void CreateTeam(Player player, C2B_TEAMS_CREATE request)
    {
        // Create does not look for an earlier team itself, so the check has to be made here.
        if (TeamOf(player) != null)
            throw new Refusal(SocialErrors.AlreadyInTeam);
        Create(player, Math.Max(0, request.target_id), Math.Max(0, request.scene_id), Math.Max(1, request.min_level), request.max_level, request.is_show);
    }

    [Handler]
    private void GetTargetIds(Player player, C2B_TEAMS_GET_TARGET_IDS request) =>
        player.Send(new B2C_TEAMS_GET_TARGET_IDS { target_ids = [.. DB.TeamTargetBase.Keys], max_level = 200, world_level = 0, static_world_level = 0 });

    [Handler]
    private void GetList(Player player, C2B_TEAMS_GET_LIST request)
    {
        // A target or scene below 1 filters nothing: target 0 with scene 30 lists the teams for
        // scene 30 whatever their target. Full teams are listed too.
        IEnumerable<TeamRecord> found = Book.Teams.Where(team =>
            (request.target_id < 1 || team.Target == request.target_id) && (request.scene_id < 1 || team.Scene == request.scene_id));
        player.Send(new B2C_TEAMS_GET_LIST { team_list = [.. found.Select(ForList)] });
    }

    private TeamForList ForList(TeamRecord team)
    {
        // Goes through Describe, so that robots and real members have their names and levels
        // filled in by the same rules as in the full team.
        Team whole = Describe(team);
        return new TeamForList
        {
            id = whole.id,
            captain_id = whole.captain_id,
            target_id = whole.target_id,
            scene_id = whole.scene_id,
            min_level = whole.min_level,
            max_level = whole.max_level,
            subline_state = whole.subline_state,
            members = [.. whole.members.Select(member => new TeamMemberForList
            {
                gcid = member.gcid,
                nick = member.nick,
                level = member.level,
                career = member.career,
                age = member.age,
                social_picture = member.social_picture,
            })],
        };
    }

    [Handler]
    private void GetById(Player player, C2B_TEAMS_GET_TEAM_BY_ID request) =>
        player.Send(new B2C_TEAMS_GET_TEAM_BY_ID { team = Describe(Find(request.team_id) ?? throw new Refusal(SocialErrors.NoSuchTeam)) });

    /// <summary>An application to a team, or to the team of a player: accepted at once where the team agrees by itself.</summary>
    [Handler]
    private void Apply(Player player, C2B_TEAMS_APPLY request)
    {
        if (TeamOf(player) != null)
            throw new Refusal(SocialErrors.AlreadyInTeam);
        // The team id goes first; an id that no team has falls back to the team of the player
        // named by dst_gcid. Team ids start at 1, so 0 leads to that fallback.
        TeamRecord team = Find(request.team_id) ?? TeamOf(request.dst_gcid) ?? throw new Refusal(SocialErrors.NoSuchTeam);
        if (team.Members.Count >= Room(team))
            throw new Refusal(SocialErrors.TeamFull);

        // Sent before Join, so that the applicant hears the answer to the request ahead of the
        // team itself.
        player.Send(new B2C_TEAMS_APPLY { team_id = team.Id });
        Player? captain = World.Characters.Find(team.Captain);
        // Joins at once when the team agrees by itself, and also when the captain is not found or
        // is scripted, since then no one would answer.
        if (team.AutoAgree > 0 || captain == null || FriendFeature.IsScripted(captain))
        {
            Join(team, player);
            return;
        }

        // Applying again does not list the applicant twice, but the captain is told again.
        if (!team.Applicants.Contains(player.Role.gcid))
            team.Applicants.Add(player.Role.gcid);
        captain.Send(new B2C_TEAMS_ADD_APPLY { apply = ApplyOf(player) });
    }

    private static Team_Apply ApplyOf(Player player) =>
        new() { gcid = player.Role.gcid, level = player.Role.level, nick = player.Role.nick, social_picture = player.Role.social_picture };

    [Handler]
    private void GetApplys(Player player, C2B_TEAMS_GET_APPLYS request)
    {
        TeamRecord team = CaptainsTeam(player);
        // Only gcids are stored, so level and nick are read fresh here, and an applicant whose
        // character is no longer found drops out.
        player.Send(new B2C_TEAMS_GET_APPLYS { applys = [.. team.Applicants.Select(World.Characters.Find).OfType<Player>().Select(ApplyOf)] });
    }

    [Handler]
    private void AnswerApply(Player player, C2B_TEAMS_APPLY_REPLY request)
    {
        TeamRecord team = CaptainsTeam(player);
        // The application goes from the list whether it is accepted or refused.
        team.Applicants.Remove(request.apply_gcid);
        player.Send(new B2C_TEAMS_APPLY_REPLY { apply_gcid = request.apply_gcid });
        if (World.Characters.Find(request.apply_gcid) is not { } applicant)
            return;

        // An accepted applicant may still fail to join, because the team has filled up or they
        // have found another; they then get the same refusal as one turned down.
        if (request.is_agree == TeamDefs.REPLY_ACCEPT && Join(team, applicant))
            return;
        applicant.Send(new B2C_TEAMS_APPLY_REFUSE { team_id = team.Id });
    }

    [Handler]
    private void DeleteApplys(Player player, C2B_TEAM_DEL_APPLYS request)
    {
        CaptainsTeam(player).Applicants.Clear();
        player.Send(new B2C_TEAM_DEL_APPLYS());
    }

    /// <summary>The invitation names the player by key; the sandbox's keys are the gcids.</summary>
    [Handler]
    private void Invite(Player player, C2B_TEAMS_INVITE request)
    {
        if (World.Characters.Find(request.dst_gcid) is not { } invitee || invitee == player)
            throw new Refusal(SocialErrors.NoSuchPlayer);
        if (TeamOf(invitee) != null)
            throw new Refusal(SocialErrors.AlreadyInTeam);

        // An inviter without a team becomes captain of a new one with no target and levels 1 to
        // 200. This follows the checks on the invitee, so an invitation they refuse leaves no new
        // team behind.
        TeamRecord team = TeamOf(player) ?? Create(player, 0, 0, 1, 200, 2);
        if (team.Members.Count >= Room(team))
            throw new Refusal(SocialErrors.TeamFull);

        player.Send(new B2C_TEAMS_INVITE());
        // A scripted invitee is sent no invitation; the listeners hear of it in its place. The
        // list is copied before they are called.
        if (FriendFeature.IsScripted(invitee))
        {
            World.All<ITeamListener>().ToList().ForEach(listener => listener.OnInvited(team, player, invitee));
            return;
        }

        invitee.Send(new B2C_TEAMS_REC_INVITE
        {
            nick = player.Role.nick,
            team_id = team.Id,
            target_id = team.Target,
            scene_id = team.Scene,
            end_stamp = World.Clock.NowSeconds + TeamDefs.TEAM_INVITE_REPLY_TIME,
        });
    }

    [Handler]
    private void AnswerInvite(Player player, C2B_TEAMS_INVITE_REPLY request)
    {
        player.Send(new B2C_TEAMS_INVITE_REPLY());
        TeamRecord team = Find(request.team_id) ?? throw new Refusal(SocialErrors.NoSuchTeam);
        if (request.is_agree == TeamDefs.REPLY_ACCEPT)
        {
            if (!Join(team, player))
                throw new Refusal(SocialErrors.TeamFull);
            return;
        }

        // Accepting has returned above, so this is a refusal: the captain is told, with the
        // decliner's nick as the tip's parameter.
        World.Characters.Find(team.Captain)?.Send(new B2C_CHAT_SEND_LANG_TIPS
        {
            lang_tips = new LangTips { tips_id = SocialErrors.InvitationDeclined, tips_params = [new LangTipsParam { param_type = LangTipsDefs.PARAM_TYPE_STRING, param_value = player.Role.nick }] },
        });
    }

    [Handler]
    private void Kick(Player player, C2B_TEAMS_KICK_MEMBER request)
    {
        TeamRecord team = CaptainsTeam(player);
        // Captains can't kick themselves and have LeaveTeam for that. Robots can be kicked, as
        // members are matched by gcid alone.
        if (request.dst_gcid == player.Role.gcid || !team.Members.Exists(member => member.Gcid == request.dst_gcid))
            throw new Refusal(SocialErrors.NotInTeam);
        Leave(team, request.dst_gcid, kicked: true);
    }

    [Handler]
    private void LeaveTeam(Player player, C2B_TEAMS_LEAVE request)
    {
        TeamRecord team = OwnTeam(player);
        // The late leave holds on to the team of the moment of asking. If the player is out of it
        // by then, Leave finds no such member and does nothing.
        if (player.State<LateLeave>().Seconds is > 0 and var late)
            World.Clock.After(late, () => Leave(team, player.Role.gcid));
        else
            Leave(team, player.Role.gcid);
    }

    [GmCommand("team_leave_late", "lets the character's asks to leave the team take effect so many seconds late")]
    private static void LeaveLate(Player player, float seconds) => player.State<LateLeave>().Seconds = seconds;

    /// <summary>
    /// Seconds is 0 until the command sets it, which makes leaving take effect at once.
    /// </summary>
    private sealed class LateLeave
    {
        public float Seconds { get; set; }
    }

    [Handler]
    private void Appoint(Player player, C2B_TEAMS_APPOINT request)
    {
        TeamRecord team = CaptainsTeam(player);
        // A robot can't be appointed, as a captain has to answer applications and start entries
        // from a client.
        if (!team.Members.Exists(member => member.Gcid == request.dst_gcid && !member.IsRobot))
            throw new Refusal(SocialErrors.NotInTeam);
        team.Captain = request.dst_gcid;
        // Open applications are dropped with the change of captain, so the applicants have to
        // apply again.
        team.Applicants.Clear();
        player.Send(new B2C_TEAMS_APPOINT());
        SendTeam(team);
    }

    [Handler]
    private void UpdateTarget(Player player, C2B_TEAMS_TARGET_UPDATE request)
    {
        // Target and scene are kept at 0 or above and the lowest level at 1 or above; a highest
        // level under the lowest is raised to it, so 30 to 10 becomes 30 to 30.
        TeamRecord team = CaptainsTeam(player);
        (team.Target, team.Scene) = (Math.Max(0, request.target_id), Math.Max(0, request.scene_id));
        (team.MinLevel, team.MaxLevel) = (Math.Max(1, request.min_level), Math.Max(request.min_level, request.max_level));
        player.Send(new B2C_TEAMS_TARGET_UPDATE());
        SendTeam(team);
    }

    [Handler]
    private void AutoAgree(Player player, C2B_TEAMS_AUTO_AGREE request)
    {
        TeamRecord team = CaptainsTeam(player);
        // Works on applications made from now on; those already waiting stay in the list until the
        // captain answers.
        team.AutoAgree = request.oper > 0 ? 1 : 0;
        foreach (Player member in RealMembers(team))
            member.Send(new B2C_TEAMS_AUTO_AGREE { oper = team.AutoAgree });
    }

    [Handler]
    private void TeamAutoMatch(Player player, C2B_TEAMS_TEAM_AUTO_MATCH request)
    {
        TeamRecord team = CaptainsTeam(player);
        team.AutoMatch = request.oper == TeamDefs.MATCH_START ? 1 : 0;
        foreach (Player member in RealMembers(team))
            member.Send(new B2C_TEAMS_TEAM_AUTO_MATCH { oper = request.oper == TeamDefs.MATCH_START ? TeamDefs.MATCH_START : TeamDefs.MATCH_STOP });
        // The flag is already set here, so a Join that fills the team lets SendTeam switch the
        // matching off again. The SendTeam below covers the case where no one joined.
        if (team.AutoMatch == 1)
            TakeMatchedPlayers(team);
        SendTeam(team);
    }

    [Handler]
    private void PlayerAutoMatch(Player player, C2B_TEAMS_PLAYER_AUTO_MATCH request)
    {
        Matching matching = player.Live<Matching>();
        (matching.Oper, matching.Target, matching.Scene) = (request.oper == TeamDefs.MATCH_START ? 1 : 0, request.target_id, request.scene_id);
        player.Send(new B2C_TEAMS_PLAYER_AUTO_MATCH { oper = request.oper, target_id = request.target_id, scene_id = request.scene_id });
        // Takes the first team that is looking, has the same target and has room. Join then ends
        // the player's matching and sends the team.
        if (matching.Oper == 1 && Book.Teams.Find(team => team.AutoMatch == 1 && team.Target == matching.Target && team.Members.Count < Room(team)) is { } open)
        {
            Join(open, player);
            return;
        }
        // Without a team to join, the player stays marked as waiting until TakeMatchedPlayers of a
        // team with the same target finds them.
        player.Send(new B2C_TEAMS_GET_TEAM { team = null, auto_match = matching.Oper, is_show = 2 });
    }

    private void TakeMatchedPlayers(TeamRecord team)
    {
        // Copied to a list first, as Join resets the very Oper that this filter reads.
        foreach (Player waiting in World.Players.Where(other => other.Live<Matching>() is { Oper: 1 } match && match.Target == team.Target).ToList())
        {
            // The first failed Join ends the search, as happens once the team has reached its
            // Room.
            if (!Join(team, waiting))
                break;
        }
    }

    /// <summary>
    /// Robots stand in only while the team looks for members: a call that crossed the captain's stop would fill the places that
    /// the captain keeps for the friends they invite.
    /// </summary>
    [Handler]
    private void CallRobot(Player player, C2B_TEAMS_CALL_ROBOT request)
    {
        TeamRecord team = CaptainsTeam(player);
        if (team.AutoMatch == TeamDefs.MATCH_START)
            FillWithRobots(team, player);
        // Sent whether or not robots were added, so the client's call is answered in either case.
        player.Send(new B2C_TEAMS_CALL_ROBOT());
    }

    [GmCommand("team", "describes the character's team: its id, whether it looks for members, and its members in order")]
    private string DescribeTeam(Player player) => TeamOf(player) is { } team
        ? $"team {team.Id}, matching {team.AutoMatch}: {string.Join(", ", team.Members.Select(NameOf))}"
        : "no team";

    private string NameOf(MemberRecord member) =>
        member.IsRobot ? $"robot {member.Nick}" : World.Characters.Find(member.Gcid)?.ToString() ?? $"{member.Gcid}";
}
