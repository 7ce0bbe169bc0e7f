/// <summary>The shader and effect archives that every scene needs.</summary>
[Unbuilt]
public partial class GameResPool : Component
{
    public static GameResPool instance;

    public Shader FindShader(int type, string name_ext) => null;

    public vorl_anim.EffectAppear GetEffectAppear(int res_id) => null;
}
