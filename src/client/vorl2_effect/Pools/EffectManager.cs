namespace vorl_effect;

/// <summary>The pool of the effects made from one archive.</summary>
[Unbuilt]
public class EffectManager : Component;
