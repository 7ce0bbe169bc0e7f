using entity;
using mygui;

/// <summary>A strengthening that failed.</summary>
[Unbuilt]
public class EquipQianghuResultLosePanel() : MyPanel(null)
{
    public M2C_EQUIPS_QIANGHUA result;
}
