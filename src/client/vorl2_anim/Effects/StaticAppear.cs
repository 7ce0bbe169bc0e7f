namespace vorl_scene;

/// <summary>A piece of scenery that is an object's whole look, and can fade.</summary>
public sealed class StaticAppear : vorl_anim.EffectAppear
{
    private AlphaEffect _alpha;

    public override void SetAlpha(float alpha)
    {
        if (_alpha == null)
            _alpha = SceneObject.GetOrAddComponent<AlphaEffect>();
        _alpha.PlayAlpha(alpha);
    }
}
