using entity;
using mygui;

/// <summary>An awakening that failed.</summary>
[Unbuilt]
public class EquipJuexingResultLosePanel() : MyPanel(null)
{
    public void OnJuexing(M2C_EQUIPS_AWAKEN data) { }
}
