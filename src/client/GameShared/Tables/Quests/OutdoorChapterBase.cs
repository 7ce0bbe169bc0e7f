/*
 * Holds one chapter of the world map with its scenes and conditions. pre_chapter_id refers to this
 * same table, so chapters link back to earlier ones.
 */
using System.Collections;

namespace entity;

/// <summary>A chapter of the world map and its scenes.</summary>
public sealed class OutdoorChapterBase
{
    public int id;
    public string title;
    public string pic_id;
    [RefersTo(typeof(SceneBase))] public int[] scene_ids;
    public int order_by;
    [RefersTo(typeof(OutdoorChapterBase))] public int pre_chapter_id;
    [RefersTo(typeof(ConditionBase))] public int[] condition_ids;
    public string intro;
    public ArrayList scenes_pos;
}
