using entity;

/// <summary>The rules that the pet model and every pet panel share, as the pet rules say; and the drawing of pets and their cells.</summary>
public static partial class PetUtils
{
    /// <summary>A "normal" pet: it cannot level up or fight, and only it can be split.</summary>
    public static bool IsNormal(int quality) => PetRules.IsNormal(quality);

    public static bool IsMaxQuality(int pet_id, int quality) => PetRules.IsMaxQuality(pet_id, quality);

    public static bool IsMaxLevel(int level, int quality) => PetRules.IsMaxLevel(level, quality);

    public static bool IsMaxLevel(SimpleChPet sp) => PetRules.IsMaxLevel(sp);

    public static bool NeedTupo(int level, int tupo_cnt) => PetRules.NeedTupo(level, tupo_cnt);

    public static bool NeedTupo(SimpleChPet sp) => PetRules.NeedTupo(sp);

    public static bool NeedShengjie(int pet_id, int quality, int level) => PetRules.NeedShengjie(pet_id, quality, level);

    public static bool NeedShengjie(SimpleChPet sp) => PetRules.NeedShengjie(sp);

    public static bool IsShenhua(PetBase pb) => PetRules.IsShenhua(pb);

    public static bool CanSplit(SimpleChPet sp) => PetRules.CanSplit(sp);
}
