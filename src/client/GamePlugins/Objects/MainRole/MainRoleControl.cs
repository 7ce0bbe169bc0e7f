/// <summary>The player's own character in the scene.</summary>
[Unbuilt]
public partial class MainRoleControl : Control
{
    public ObjBehaviour main_behaviour;

    public RoleAppearData GetMainRoleAppear() => new();

    public void Update_500ms() { }

    public void DoLateUpdate() { }

    public bool HasMainRoleAppear => true;

    public Vector3 GetMainRolePos() => Vector3.Zero;

    public int GetMainRoleAoiId() => 0;
}
