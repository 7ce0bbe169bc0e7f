namespace vorl_anim.playable;

/// <summary>The windows in which another press chains the next normal attack onto this one.</summary>
public sealed class ComboTrack : Track;

/// <summary>One window on a <see cref="ComboTrack"/>.</summary>
public sealed class ComboAsset : ClipAsset
{
    public override ClipBehaviour CreateBehaviour(SceneObject owner) => new ComboBehaviour(owner);
}

/// <summary>Is the skill player's <see cref="SkillPlayer.combo"/> while its window is open.</summary>
public sealed class ComboBehaviour(SceneObject owner) : ClipBehaviour
{
    private SkillPlayer _player;

    public override void Prepared() => _player = owner.GetComponent<SkillPlayer>();

    public override void Entered() => _player?.combo = this;

    public override void Left() => _player?.combo = null;
}
