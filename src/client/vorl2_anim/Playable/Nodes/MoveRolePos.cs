namespace vorl_anim.playable;

/// <summary>A node that the timeline moves forward, and the caster of a dash or a leap with it.</summary>
public sealed class MoveRolePos : ProgramNode
{
    protected override void LateTick()
    {
        if (player is SkillPlayer skill)
        {
            skill.move_role_pos = Transform.LocalPosition.Z;
        }
    }
}
