using entity;

/// <summary>The settings of an automatic awakening ("juexing"), filled by the screen that starts it.</summary>
public sealed class EquipJuexingAuto
{
    public EquipItem ei;

    /// <summary>The loop stops at this awaken level.</summary>
    public int max_lv;

    /// <summary>From 1: add the first lucky stone while the awaken level is at most this.</summary>
    public int level1;

    /// <summary>Above 0: add the second lucky stone from this awaken level on. It wins over <see cref="level1"/>.</summary>
    public int level2;
}
