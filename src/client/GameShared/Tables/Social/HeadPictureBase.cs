/*
 * Holds one row of the head picture table; a condition_id of 0 means no condition.
 */
namespace entity;

/// <summary>A head picture.</summary>
public sealed class HeadPictureBase
{
    public int id;
    public string name;
    public string res_id;
    public int gender;
    public string info;
    [RefersTo(typeof(ConditionBase))] public int condition_id;
}
