/*
 * Keeps the teams and is the one place where members join and leave. The records live in a
 * TeamBook held as world state, and lookups search its list by team id or by member gcid. Join and
 * Leave change the member list and then call SendTeam, which stops a full team's matching, builds
 * one description of the team and sends it to the real members. A real member's record holds
 * little more than a gcid, and Describe reads the rest from the character at that moment; a robot
 * has no character of its own, so its record carries its name, level and health.
 */
namespace Vorl.Sandbox;

/// <summary>
/// Teams of up to four: the captain and members, robots that fill empty places, applications, invitations and matching.
/// Every change sends the whole team to all its members.
/// </summary>
public sealed partial class TeamFeature : Feature
{
    private const int RobotKind = AoiObjectType.AOI_OBJECT_TYPE_ID_ROBOT;
    private const int PlayerKind = AoiObjectType.AOI_OBJECT_TYPE_ID_PLAYER;

    private TeamBook Book => World.State<TeamBook>();

    public override void OnEntered(Player player)
    {
        TeamRecord? team = TeamOf(player);
        // A null team tells the client that the player is in none.
        player.Send(new B2C_TEAMS_GET_TEAM { team = team == null ? null : Describe(team), auto_match = player.Live<Matching>().Oper == 1 ? 1 : 0, is_show = 2 });
    }

    public TeamRecord? TeamOf(Player player) => TeamOf(player.Role.gcid);

    /// <summary>
    /// Gives the first match; that a gcid is in one team at most rests on the checks made before
    /// Create and in Join.
    /// </summary>
    public TeamRecord? TeamOf(long gcid) => Book.Teams.Find(team => team.Members.Exists(member => member.Gcid == gcid));

    public TeamRecord? Find(int id) => Book.Teams.Find(team => team.Id == id);

    /// <summary>
    /// Callers must make sure that the captain is in no team yet, as this does not check.
    /// </summary>
    public TeamRecord Create(Player captain, int target, int scene, int minLevel, int maxLevel, int isShow)
    {
        var team = new TeamRecord
        {
            Id = ++Book.LastId,
            Captain = captain.Role.gcid,
            Target = target,
            Scene = scene,
            MinLevel = minLevel,
            MaxLevel = maxLevel,
        };
        team.Members.Add(new MemberRecord { Gcid = captain.Role.gcid });
        Book.Teams.Add(team);
        // Founding a team ends the captain's own search, so that no matching team takes them in.
        captain.Live<Matching>().Oper = 0;
        captain.Send(new B2C_TEAMS_GET_TEAM { team = Describe(team), auto_match = 0, is_show = isShow });
        captain.Send(new B2C_TEAMS_CREATE());
        return team;
    }

    /// <summary>The team size that its target allows.</summary>
    public static int Room(TeamRecord team) =>
        team.Target >= 1 && DB.TeamTargetBase.HasKey(team.Target) && DB.TeamTargetBase[team.Target].max_num > 0
            ? Math.Min(TeamDefs.TEAM_MEMBER_NUM_LIMIT, DB.TeamTargetBase[team.Target].max_num)
            : TeamDefs.TEAM_MEMBER_NUM_LIMIT;

    /// <summary>
    /// Returns false, with nothing changed or sent, when the team is full or the player already has
    /// a team; the caller decides what to tell the player.
    /// </summary>
    public bool Join(TeamRecord team, Player player)
    {
        if (team.Members.Count >= Room(team) || TeamOf(player) != null)
            return false;

        team.Members.Add(new MemberRecord { Gcid = player.Role.gcid });
        // An application to this team is settled by joining, whichever way the player came in.
        team.Applicants.Remove(player.Role.gcid);
        player.Live<Matching>().Oper = 0;
        SendTeam(team, newcomer: player);
        return true;
    }

    /// <summary>A member leaves; the first other real member takes over a captain's place, and a team of robots alone ends.</summary>
    public void Leave(TeamRecord team, long gcid, bool kicked = false)
    {
        // A gcid that is not in the team ends the call here, so leaving twice or late sends
        // nothing.
        if (team.Members.RemoveAll(member => member.Gcid == gcid) == 0)
            return;

        // The leaver is already off the member list, so the loop below won't reach them and they
        // are told here. A robot has no character to be found and is sent nothing.
        Player? leaver = World.Characters.Find(gcid);
        if (kicked)
            leaver?.Send(new B2C_TEAMS_KICK_MEMBER { leave_gcid = gcid });
        else
            leaver?.Send(new B2C_TEAMS_LEAVE { leave_gcid = gcid });

        if (!team.Members.Exists(member => !member.IsRobot))
        {
            // Robots alone don't keep a team: the record goes, and its robots with it.
            Book.Teams.Remove(team);
            return;
        }

        // The check above has left at least one real member, so First can't fail. The list is in
        // order of joining, which makes the longest-standing real member the new captain.
        if (team.Captain == gcid)
            team.Captain = team.Members.First(member => !member.IsRobot).Gcid;
        foreach (Player member in RealMembers(team))
        {
            if (kicked)
                member.Send(new B2C_TEAMS_KICK_MEMBER { leave_gcid = gcid });
            else
                member.Send(new B2C_TEAMS_LEAVE { leave_gcid = gcid });
        }
        // Follows the notice of leaving, and brings the remaining members the new list and, if it
        // changed, the new captain.
        SendTeam(team);
    }

    /// <summary>
    /// Evaluated anew on each pass over the current members. A gcid whose character is not found is
    /// skipped, and offline members are not filtered out.
    /// </summary>
    public IEnumerable<Player> RealMembers(TeamRecord team) =>
        team.Members.Where(member => !member.IsRobot).Select(member => World.Characters.Find(member.Gcid)).OfType<Player>();

    /// <summary>
    /// Sends the team to every member; a newcomer hears it as a new team, shown where that makes sense. A team that has filled its
    /// places stops looking for members.
    /// </summary>
    public void SendTeam(TeamRecord team, Player? newcomer = null)
    {
        // Done before the team is described, so that the record sent below already shows matching
        // as off.
        if (team.AutoMatch == 1 && team.Members.Count >= Room(team))
        {
            team.AutoMatch = 0;
            foreach (Player member in RealMembers(team))
                member.Send(new B2C_TEAMS_TEAM_AUTO_MATCH { oper = 2 });
        }

        // Described once, with the same record for all; only the receiver's own matching and
        // is_show differ.
        Team record = Describe(team);
        foreach (Player member in RealMembers(team))
            member.Send(new B2C_TEAMS_GET_TEAM { team = record, auto_match = member.Live<Matching>().Oper == 1 ? 1 : 0, is_show = member == newcomer ? 1 : 2 });
    }

    public Team Describe(TeamRecord team) => new()
    {
        id = team.Id,
        server_id = 0,
        captain_id = team.Captain,
        members = [.. team.Members.Select(member => Describe(team, member))],
        member_pids = [],
        target_id = team.Target,
        scene_id = team.Scene,
        min_level = team.MinLevel,
        max_level = team.MaxLevel,
        auto_match = team.AutoMatch,
        auto_agree = team.AutoAgree,
        is_only_local = 0,
        subline_state = team.SublineState,
    };

    private TeamMember Describe(TeamRecord team, MemberRecord member)
    {
        // A robot's name, level, career, gender and health come from its record, and only its
        // looks from the model.
        if (member.IsRobot)
        {
            Player? model = World.Characters.Find(member.Model);
            Character? looks = model?.Role;
            // Without a model the looks fall back to age 16, an empty shape and no gear. Fight
            // capacity is reckoned from the level: 50 gives 5000. Health is always shown full.
            return new TeamMember
            {
                gcid = member.Gcid,
                unique_key = member.Gcid,
                nick = member.Nick,
                level = member.Level,
                aoi_type = RobotKind,
                career = member.Career,
                age = looks?.age ?? 16,
                shape = looks?.shape ?? "",
                fight_capacity = member.Level * 100,
                social_picture = looks?.social_picture ?? 0,
                gender = member.Gender,
                is_prepare = member.Prepare,
                hp = member.MaxHp,
                max_hp = member.MaxHp,
                appear_data = looks?.item_appear_data ?? new RoleItemAppearData(),
            };
        }

        // A blank character stands in when none is found, so that one missing member doesn't keep
        // the others from getting the team.
        Character role = World.Characters.Find(member.Gcid)?.Role ?? new Character { gcid = member.Gcid };
        // Health comes from the figure in the scene. Without one the member is shown at the role's
        // full health and never as dead.
        PlayerObject? body = World.Characters.Find(member.Gcid)?.Object;
        return new TeamMember
        {
            gcid = role.gcid,
            unique_key = role.unique_key,
            gpid = 0,
            nick = role.nick,
            level = role.level,
            aoi_type = PlayerKind,
            career = role.career,
            age = role.age,
            shape = role.shape ?? "",
            fight_capacity = role.fight_capacity,
            social_picture = role.social_picture,
            pic_box_id = role.pic_box_id,
            gender = role.gender,
            is_prepare = member.Prepare,
            is_dead = body is { Hp: <= 0 } ? 1 : 0,
            hp = body?.Hp ?? role.max_hp,
            max_hp = body?.MaxHp ?? role.max_hp,
            appear_data = role.item_appear_data ?? new RoleItemAppearData(),
            is_follow = 0,
        };
    }

    /// <summary>All teams, saved with the world.</summary>
    public sealed class TeamBook
    {
        /// <summary>
        /// Raised before use and never lowered, so the first team is 1 and the id of an ended team
        /// is not given out again.
        /// </summary>
        public int LastId { get; set; }

        /// <summary>
        /// Counts robots over all teams. The number makes each robot's gcid and also picks its nick
        /// and model.
        /// </summary>
        public int LastRobot { get; set; }

        public List<TeamRecord> Teams { get; set; } = [];
    }

    public sealed class TeamRecord
    {
        public int Id { get; set; }

        public long Captain { get; set; }

        /// <summary>
        /// In order of joining, which decides who follows a captain who leaves.
        /// </summary>
        public List<MemberRecord> Members { get; set; } = [];

        /// <summary>
        /// 0 stands for no target; Room then allows the general member limit.
        /// </summary>
        public int Target { get; set; }

        /// <summary>
        /// Set with the target, and again by the captain's dungeon entry, which opens the scene
        /// named here.
        /// </summary>
        public int Scene { get; set; }

        public int MinLevel { get; set; }

        public int MaxLevel { get; set; }

        /// <summary>
        /// 1 while the team looks for members; SendTeam sets it back to 0 once the team is full.
        /// </summary>
        public int AutoMatch { get; set; }

        public int AutoAgree { get; set; }

        public int SublineState { get; set; }

        public int CaptainHangUp { get; set; }

        /// <summary>
        /// Gcids in order of application, cleared when the captain is changed by appointment.
        /// </summary>
        public List<long> Applicants { get; set; } = [];
    }

    public sealed class MemberRecord
    {
        public long Gcid { get; set; }

        public bool IsRobot { get; set; }

        /// <summary>The character whose looks a robot borrows.</summary>
        public long Model { get; set; }

        /// <summary>
        /// Filled in for robots, as are level, career, gender and health; for a real member they
        /// keep their defaults, and Describe reads the character.
        /// </summary>
        public string Nick { get; set; } = "";

        public int Level { get; set; }

        public int Career { get; set; }

        public int Gender { get; set; }

        public long MaxHp { get; set; }

        /// <summary>The answer to a team dungeon entry: 0 none yet, 1 agreed, 2 declined.</summary>
        public int Prepare { get; set; }
    }

    /// <summary>A player's own matching, while without a team.</summary>
    private sealed class Matching
    {
        /// <summary>
        /// 1 while the player waits for a team; Create and Join set it back to 0.
        /// </summary>
        public int Oper { get; set; }

        public int Target { get; set; }

        public int Scene { get; set; }
    }
}
