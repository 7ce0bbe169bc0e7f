/// <summary>The player's pets and their teams.</summary>
[Unbuilt]
public partial class PetModel : Model
{
    public void OnPetAdd(ObjBehaviour obj) { }

    public readonly MyEvent TeamInfoChangeEvent = new();

    public List<entity.SimpleChPet> GetFightPets(bool is_main) => [];
}
