using entity;

/// <summary>The scene that the player is in.</summary>
[Unbuilt]
public partial class SceneModel : Model
{
    public entity.SceneBase scene_base;

    public readonly MyEvent<M2C_SCENES_OBJ_BUFFER_MIANYI> SceneBufferFontChangeEvent = new();

    public int scene_id;

    public int state;

    public int entry_index;

    public void SendMoveToLast() { }
}
