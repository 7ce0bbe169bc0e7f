/// <summary>The team dungeon that the player is in.</summary>
[Unbuilt]
public partial class TeamSublineModel : Model
{
    public List<ObjBehaviour> GetTeamMachineObjs() => [];
}
