using mygui;

/// <summary>Raising the quality ("shengjie") of a worn item.</summary>
[Unbuilt]
public class EquipShengJiePanel() : MyPanel(null);
