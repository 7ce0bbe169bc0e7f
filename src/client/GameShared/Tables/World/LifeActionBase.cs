namespace entity;

/// <summary>How gathering of one kind looks and sounds.</summary>
public sealed class LifeActionBase
{
    public int id;
    public int sort_id;
    public string icon;
    public string play_anim;
    public string tool_res;
    public string comp_anim;
    public string comp_eft;
    public string intro;
    public int small_pic;
    public string sound;
    public float sound_time;
}
