/// <summary>The player's own character in the scene.</summary>
[Unbuilt]
public partial class MainRoleControl : Control
{
    public ObjBehaviour main_behaviour;

    public RoleAppearData GetMainRoleAppear() => new();

    public void Update_500ms() { }

    public void DoLateUpdate() { }
}
