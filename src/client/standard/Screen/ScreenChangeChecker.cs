/// <summary>Counts changes of the screen's size or orientation.</summary>
[Unbuilt]
public class ScreenChangeChecker : Component
{
    public static int ChangeCount;
}
