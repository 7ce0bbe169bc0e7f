namespace vorl_anim.playable;

/// <summary>A node of a skill or projectile template that does something for the cast.</summary>
public abstract class ProgramNode : Component
{
    private ISkillPlayer _player;

    public IPlaySkillContext play_skill => player?.play_skill;

    protected ISkillPlayer player => _player ??= SceneNodeUtils.GetComponentInParentEx<ISkillPlayer>(SceneObject);
}
