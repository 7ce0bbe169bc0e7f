namespace entity;

/// <summary>An event that talking to an NPC can start.</summary>
public sealed class NpcEventBase
{
    public int id;
    public string intro;
    [RefersTo(typeof(SceneBase))] public int scene_id;
    public int[] answer_ids;
    public string title;
}
