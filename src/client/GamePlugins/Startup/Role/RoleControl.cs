/// <summary>The player's own character, and the gate that says which features are open to it.</summary>
[Unbuilt]
public partial class RoleControl : Control
{
    public RoleModel model;

    public bool IsFuncOpen(int func_id, bool is_zero_valid) => func_id == 0 && is_zero_valid;
}
