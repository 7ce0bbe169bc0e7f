/// <summary>Enters and leaves scenes.</summary>
[Unbuilt]
public partial class SceneControl : Control
{
    public SceneModel model;

    public readonly MyEvent EnterSceneEvent = new();

    /// <summary>
    /// The body is empty, so a call leaves the model and the event untouched.
    /// </summary>
    public void Update_500ms() { }
}
