using entity;
using fast_ui;

/// <summary>Draws pet cells.</summary>
[Unbuilt]
public static partial class PetUtils
{
    public static void SetPetItem(UINode node, SimpleChPet sp) => SetPetItem(node, sp.pet_id, sp.quality, sp.level, is_small: false);

    public static void SetPetItem(UINode node, int pet_id, int quality, int level, bool is_small)
    {
        UINodeHelper.SetTexture(node, "icon", $"{DB.PetBase[pet_id].pic_id}");
        UINodeHelper.SetText(node, "pet_lv/lv", "Lv." + level);
    }
}
