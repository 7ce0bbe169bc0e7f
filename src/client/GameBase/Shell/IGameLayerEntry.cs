/// <summary>The entry component of the game layer, which the base layer knows only by its name.</summary>
public interface IGameLayerEntry
{
    /// <summary>The player went back to the login screen and has entered again. The layer is set up, and only has to connect.</summary>
    void EnterAgain();
}
