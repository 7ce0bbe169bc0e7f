using mygui;

/// <summary>The screen for playing with a toy. No toy has one.</summary>
public class ToyMainPanel() : MyPanel(null);
