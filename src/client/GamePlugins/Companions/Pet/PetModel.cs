/// <summary>The player's pets and their teams.</summary>
[Unbuilt]
public partial class PetModel : Model
{
    public void OnPetAdd(ObjBehaviour obj) { }
}
