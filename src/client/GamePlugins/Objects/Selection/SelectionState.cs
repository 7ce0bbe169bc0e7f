/// <summary>Why an object has the selection ring under it.</summary>
public enum SelectionState
{
    None,

    /// <summary>An enemy that is suggested as the target.</summary>
    Fighter_Preset,
    Fighter_Selected,

    /// <summary>Chosen, but nothing that fights.</summary>
    Neutral,
}
