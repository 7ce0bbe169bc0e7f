namespace entity;

/// <summary>A quality tier of pets.</summary>
public sealed class PetQualityBase
{
    public int id;
    public string title;
    public string color;
    public string color2;
    public int up_sort_id;
    public int up_quality;
    public int up_num;
    public int max_quality;
    public int max_level;
    public float ratio;
    public string pzk;
    public string cl_icon;
    public int star;
}
