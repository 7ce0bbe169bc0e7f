namespace entity;

/// <summary>A feature that opens as the character advances.</summary>
public sealed class FunctionOpenBase
{
    public int id;
    public int func_id;
    public string icon;
    public string intro;
    public string guide;
    public int menu_id;
    public string open_tip;
    [RefersTo(typeof(ConditionBase))] public int condition_id;
}
