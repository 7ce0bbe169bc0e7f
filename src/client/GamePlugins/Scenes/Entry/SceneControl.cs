/// <summary>Enters and leaves scenes.</summary>
[Unbuilt]
public partial class SceneControl : Control
{
    public SceneModel model;
}
