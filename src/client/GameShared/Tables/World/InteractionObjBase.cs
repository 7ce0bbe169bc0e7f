using System.Collections;

namespace entity;

/// <summary>An object that the player can use in a scene.</summary>
public sealed class InteractionObjBase
{
    public int id;
    public string title;
    public int sort_id;
    public int item_type;
    public int res_id;
    public float high;
    public int relive_time;
    public int is_share;
    public ArrayList call_objs;
}
