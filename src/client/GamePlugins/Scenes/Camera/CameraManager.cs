/// <summary>The camera that follows the player.</summary>
[Unbuilt]
public partial class CameraManager : Component
{
    public static void Init() { }
}
