/// <summary>Whether a scene is being entered or is ready to be played.</summary>
public enum SceneEntryState
{
    None = 0,
    DoEnter = 1,
    Ready = 2,
}
