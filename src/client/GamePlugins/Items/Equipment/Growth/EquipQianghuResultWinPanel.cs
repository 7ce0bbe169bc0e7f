using entity;
using mygui;

/// <summary>A strengthening that succeeded.</summary>
[Unbuilt]
public class EquipQianghuResultWinPanel() : MyPanel(null)
{
    public M2C_EQUIPS_QIANGHUA result;
}
