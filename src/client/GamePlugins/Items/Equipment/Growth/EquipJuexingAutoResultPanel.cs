using entity;
using mygui;

/// <summary>The running results of automatic awakening.</summary>
[Unbuilt]
public class EquipJuexingAutoResultPanel() : MyPanel(null)
{
    public void OnJuexing(M2C_EQUIPS_AWAKEN data) { }
}
