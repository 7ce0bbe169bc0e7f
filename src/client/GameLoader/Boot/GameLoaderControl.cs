/// <summary>Runs the boot task.</summary>
[Unbuilt]
public class GameLoaderControl
{
    public void StartGameLoader() { }
}
