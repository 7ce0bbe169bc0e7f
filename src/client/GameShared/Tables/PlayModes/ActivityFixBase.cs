/*
 * Holds one fixed activity as plain fields. Its goals are separate ActivityItemFixBase rows that
 * point back through activity_id, so changing an id here cuts them off.
 */
namespace entity;

/// <summary>An activity that every server runs.</summary>
public sealed class ActivityFixBase
{
    public int id;
    public int activity_sort_id;
    public string title;
    public string title_icon;
    public string intro;
    public int act_time_type;
    public int start_datetime_offset;
    public int end_datetime_offset;
    public int order_by;
    public string res_id;
    public string tag_type;
    public string background;
    public string background2;
    public int level_limit;
    public int activity_type;
}
