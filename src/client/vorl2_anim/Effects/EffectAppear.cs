/*
 * Lets a single effect answer for an object's size and align points: StartPlay looks up the box
 * those answers rest on before showing the node, and ClearEffect retires it and empties the
 * caller's reference.
 */
using vorl_effect;

namespace vorl_anim;

/// <summary>An effect that is an object's whole look, such as a portal. Its box gives its size.</summary>
public class EffectAppear : EffectPlayer
{
    public float HeadPos = 1;

    private BoxCollider _bc;

    public override bool IsPlaying => IsActiveAndEnabled;

    public static void ClearEffect(ref EffectAppear eft)
    {
        if (AppUtils.IsAppQuit)
            return;

        if (eft != null)
            eft.MoveToManagerAndInactive();
        eft = null;
    }

    public virtual void SetAlpha(float alpha)
    {
    }

    public void StartPlay(Transform parent)
    {
        if (_bc == null)
            _bc = GetComponent<BoxCollider>();
        TransformUtils.SetParentAndAlign(Transform, parent);
        SceneObject.SetActive(true);
    }

    /// <summary>
    /// Without a box, or before StartPlay has looked for it, each side counts as 1, so Center lies
    /// 0.5 up the node's own axis.
    /// </summary>
    public Vector3 GetBodySize() => _bc != null ? _bc.Size : Vector3.One;

    public Vector3 GetAlignPos(AlignType type) => Transform.TransformPoint(Vector3.Up * type switch
    {
        AlignType.Center => GetBodySize().Y / 2,
        AlignType.Top => GetBodySize().Y,
        AlignType.HeadPos => HeadPos,
        AlignType.LookAt => 1,
        _ => 0,
    });
}
