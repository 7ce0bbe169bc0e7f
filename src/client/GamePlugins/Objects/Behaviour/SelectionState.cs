/// <summary>The ring under an object. A preset fighter is the one that an attack would select.</summary>
public enum SelectionState
{
    None,
    Fighter_Preset,
    Fighter_Selected,
    Neutral,
}
