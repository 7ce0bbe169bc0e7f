using resource;

namespace vorl_effect;

/// <summary>A pool of effects made from the templates of one archive.</summary>
[Unbuilt]
public class EffectManager : Component
{
    public static EffectManager Create(string name, IAssetBundle ab) => null;

    public bool HasTemplate(string name) => false;

    public T GetEffect<T>(string name) where T : EffectPlayer => null;
}
