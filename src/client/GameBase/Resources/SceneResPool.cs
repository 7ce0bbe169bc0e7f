/// <summary>The shared scene archive and the archives of the scenes.</summary>
[Unbuilt]
public partial class SceneResPool : Component
{
    public static SceneResPool instance;

    public vorl_scene.StaticAppear GetStaticAppear(int res_id) => null;
}
