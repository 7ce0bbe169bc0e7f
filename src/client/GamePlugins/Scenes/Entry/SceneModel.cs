/// <summary>The scene that the player is in.</summary>
[Unbuilt]
public partial class SceneModel : Model
{
    public entity.SceneBase scene_base;
}
