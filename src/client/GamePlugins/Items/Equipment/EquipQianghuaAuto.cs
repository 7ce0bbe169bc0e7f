using entity;

/// <summary>The settings of an automatic strengthen ("qianghua"), filled by the screen that starts it.</summary>
public sealed class EquipQianghuaAuto
{
    public EquipItem ei;

    /// <summary>The loop stops at this strengthen level.</summary>
    public int max_lv;

    /// <summary>The stones to feed, in the order to use them; a special strengthen uses only the first.</summary>
    public List<int> material_ids;

    /// <summary>The share of the next level's experience to reach before each strengthen; 1 is all of it.</summary>
    public float ratio;

    public bool is_special;
}
