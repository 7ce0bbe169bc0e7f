using entity;
using mygui;

/// <summary>A special strengthening that succeeded.</summary>
[Unbuilt]
public class EquipQianghuSpResultWinPanel() : MyPanel(null)
{
    public M2C_EQUIPS_QIANGHUA result;
}
