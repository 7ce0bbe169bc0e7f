using entity;

// A pet's attributes and what a reset gives back, as the pet rules say.
public static partial class PetUtils
{
    public static Dictionary<string, float> CalPetAttrs(SimpleChPet cp) => PetRules.CalPetAttrs(cp);

    public static Dictionary<int, int> CalUpradeConsume(SimpleChPet cp) => PetRules.CalUpradeConsume(cp);

    public static void AddVal(Dictionary<int, int> map, int key, int val) => PetRules.AddVal(map, key, val);
}
