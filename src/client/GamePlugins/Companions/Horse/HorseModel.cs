/// <summary>The player's mounts.</summary>
[Unbuilt]
public partial class HorseModel : Model
{
    public void InitHorseInfo() { }

    public bool HasPrivilege(int sort) => false;
}
