using entity;
using mygui;

/// <summary>The running results of automatic strengthening.</summary>
[Unbuilt]
public class EquipQianghuaAutoResultPanel() : MyPanel(null)
{
    public void OnQianghua(M2C_EQUIPS_QIANGHUA data) { }
}
