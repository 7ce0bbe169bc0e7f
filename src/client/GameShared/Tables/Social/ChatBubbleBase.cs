/*
 * Holds one row of the chat bubble table; condition_id refers to ConditionBase, and 0 there means
 * no condition.
 */
namespace entity;

/// <summary>A chat bubble.</summary>
public sealed class ChatBubbleBase
{
    public int id;
    public string res_id;
    public int gold;
    public int vip;
    public string info;
    public string name;
    public int silver;
    public string head_icon;
    public int unlock_type;
    [RefersTo(typeof(ConditionBase))] public int condition_id;
}
