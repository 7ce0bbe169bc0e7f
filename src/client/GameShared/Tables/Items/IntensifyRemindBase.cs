namespace entity;

/// <summary>One line of the advice on becoming stronger.</summary>
public sealed class IntensifyRemindBase
{
    public int id;
    public int intensify_id;
    public string pic_id;
    public string title;
    public int slevel;
    public int elevel;
    public float coefficient;
    public int action_type;
    public int action_param;
    public int func_id;
}
