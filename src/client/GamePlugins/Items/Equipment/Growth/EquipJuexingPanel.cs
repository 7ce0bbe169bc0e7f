using mygui;

/// <summary>Awakening ("juexing") a fully strengthened item.</summary>
[Unbuilt]
public class EquipJuexingPanel() : MyPanel(null);
