namespace vorl_effect;

/// <summary>Questions about the effect that a component is part of.</summary>
public static class EffectUtils
{
    public static EffectRole GetEffectRole(Component component) =>
        SceneNodeUtils.GetComponentInParentEx<IEffectRole>(component.SceneObject)?.GetRole() ?? EffectRole.Default;

    public static void CheckParticleSystem(SceneObject node) { }
}
