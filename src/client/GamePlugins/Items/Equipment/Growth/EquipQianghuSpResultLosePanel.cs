using entity;
using mygui;

/// <summary>A special strengthening that failed.</summary>
[Unbuilt]
public class EquipQianghuSpResultLosePanel() : MyPanel(null)
{
    public M2C_EQUIPS_QIANGHUA result;
}
