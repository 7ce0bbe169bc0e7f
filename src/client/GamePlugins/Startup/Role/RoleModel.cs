/// <summary>The client's copy of the player's own character.</summary>
[Unbuilt]
public partial class RoleModel : Model
{
    public entity.Character role;
}
