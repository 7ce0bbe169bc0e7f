using System.Collections;

namespace entity;

/// <summary>A transfer point; each entry of <c>dest_scene_ids</c> is a scene id, or a list that starts with one.</summary>
public sealed class TransferDotBase
{
    public int id;
    public int sort_id;
    public string nick;
    public int title_res_id;
    public int res_id;
    [RefersTo(typeof(SceneBase))] public ArrayList dest_scene_ids;
    public int radius;
    public int direction;
    public float height;
    public int if_trans;

    public int[] Destinations => field ??=
        [.. (dest_scene_ids ?? []).Cast<object>().Select(entry => int.Parse((entry is ArrayList list ? list[0] : entry).ToString()))];
}
