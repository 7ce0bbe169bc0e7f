using entity;

/// <summary>The server's messages about the scene's objects.</summary>
[Unbuilt]
public partial class ObjectModel : Model
{
    public ObjBehaviour AddLocalMonster(float x, float y, int sceneaoi_id, MonsterBase mbase, ObjBehaviour master, int dir, int phase_id,
        int camp_id, bool is_mei_huo, bool is_gmt, float trap_model_times) => null;

    public void AddLocalArtSceneAoi(SceneObject root) { }
}
