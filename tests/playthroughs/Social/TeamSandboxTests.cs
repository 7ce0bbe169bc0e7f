using entity;
using Vorl.Tests.Fixtures;

namespace Vorl.Tests.Social;

/// <summary>The sandbox's teams, as the captain's socket meets them.</summary>
public sealed class TeamSandboxTests : DrivenSandboxTest
{
    [Fact]
    public void Robots_come_only_while_the_team_looks_for_members()
    {
        using var captain = new Bot(sandbox, account: 7);
        captain.LogIn();
        captain.Send(new C2B_TEAMS_CREATE { target_id = TeamDefs.TEAM_TARGET_ID_OUTDOOR, scene_id = 10997, min_level = 1, max_level = 200, is_show = 1 });
        captain.Send(new C2B_TEAMS_TEAM_AUTO_MATCH { oper = 1 });
        captain.Send(new C2B_TEAMS_TEAM_AUTO_MATCH { oper = 2 });

        // The client's call for robots may cross the captain's stop; it must not fill the places kept for invited friends.
        captain.Send(new C2B_TEAMS_CALL_ROBOT());
        Assert.Single(captain.Last<B2C_TEAMS_GET_TEAM>().team.members);

        captain.Send(new C2B_TEAMS_TEAM_AUTO_MATCH { oper = 1 });
        captain.Send(new C2B_TEAMS_CALL_ROBOT());
        TeamMember[] members = captain.Last<B2C_TEAMS_GET_TEAM>().team.members;
        Assert.Equal([AoiObjectType.AOI_OBJECT_TYPE_ID_PLAYER, .. Enumerable.Repeat(AoiObjectType.AOI_OBJECT_TYPE_ID_ROBOT, 3)], members.Select(member => member.aoi_type));

        // A full team looks for nobody more, whatever its target.
        Assert.Equal(2, captain.Last<B2C_TEAMS_TEAM_AUTO_MATCH>().oper);
        Assert.Equal(0, captain.Last<B2C_TEAMS_GET_TEAM>().team.auto_match);
    }
}
