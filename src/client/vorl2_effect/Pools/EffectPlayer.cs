namespace vorl_effect;

/// <summary>Whom an effect plays for. Only the effects of the player's own character move the camera.</summary>
public enum EffectRole
{
    Default,
    MainRole,
}

/// <summary>Tells the components below it whom they play for.</summary>
public interface IEffectRole
{
    EffectRole GetRole();
}

/// <summary>The root of a pooled effect. It tells its pool whether it is still in use.</summary>
public abstract class EffectPlayer : MyBehaviour, IEffectRole
{
    /// <summary>The template it was made from, by which it is reused.</summary>
    [NotStored] public string _name;

    [NotStored] public EffectManager _mgr;

    /// <summary>A mark of the pool's sweep.</summary>
    [NotStored] public int _flag;

    public EffectRole role;

    public abstract bool IsPlaying { get; }

    public virtual EffectRole GetRole() => role;

    public void MoveToManagerAndInactive()
    {
        SceneObject.SetActive(false);
        Transform.SetParent(_mgr != null ? _mgr.Transform : null, keepWorldPose: false);
    }
}
