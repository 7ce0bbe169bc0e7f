/// <summary>The bridge to the SDK on the device.</summary>
[Unbuilt]
public class SdkControl
{
    public void Init(SceneObject go) { }
}
