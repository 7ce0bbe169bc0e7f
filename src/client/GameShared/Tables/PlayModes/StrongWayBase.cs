namespace entity;

/// <summary>A way to become stronger, suggested after a defeat.</summary>
public sealed class StrongWayBase
{
    public int id;
    public string intro = "";
    public string res_id = "";
    public int func_id;
    public int action_type;
}
