using mygui;

/// <summary>Restoring an upgraded item to its first quality, to get the materials back.</summary>
[Unbuilt]
public class EquipResumePanel() : MyPanel(null)
{
    /// <summary>The instance to restore.</summary>
    public int chid;
}
