using entity;

/// <summary>Chapters, lines and the chosen PK server.</summary>
[Unbuilt]
public partial class MapModel : Model
{
    public B2C_OUTDOOR_SEL_PK_INFO sel_info;

    public OutdoorChapterBase GetChapterBySceneId(int scene_id) => null;

    public bool HasChapterLock(OutdoorChapterBase chapter) => false;

    public OutdoorChapterBase GetHightestUnlockOutDoor() => DB.OutdoorChapterBase.Values.First();
}
