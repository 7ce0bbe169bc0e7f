using entity;
using fast_ui;

/// <summary>Draws pet cells.</summary>
[Unbuilt]
public static partial class PetUtils
{
    public static void SetPetItem(UINode node, SimpleChPet sp) { }
}
