using vorl_effect;

namespace vorl_anim;

/// <summary>An effect that belongs to somebody's body. The aligning components inside it find that body through it.</summary>
public class AppearEffect : EffectPlayer, IAppearOwner
{
    public Component target;
    public int res_id;

    /// <summary>The layer on which its timeline plays the owner's actions.</summary>
    public int act_layer = ObjAnimLayer.Little;

    public override bool IsPlaying => SceneObject.ActiveInHierarchy;

    public virtual AnimAppear GetAppear(AppearUsage usage) =>
        target != null && target is IAppearOwner owner ? owner.GetAppear(usage) : null;

    public void SetActive() => SceneObject.SetActive(true);

    public void SetInactive() => SceneObject.SetActive(false);
}
