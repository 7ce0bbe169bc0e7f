using mygui;

/// <summary>Strengthening ("qianghua") a worn item, on its normal or its special tab.</summary>
[Unbuilt]
public class EquipQianghuaPanel() : MyPanel(null)
{
    public int default_idx;
}
