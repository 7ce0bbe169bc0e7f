using entity;
using mygui;

/// <summary>An awakening that succeeded.</summary>
[Unbuilt]
public class EquipJuexingResultWinPanel() : MyPanel(null)
{
    public void OnJuexing(M2C_EQUIPS_AWAKEN data) { }
}
