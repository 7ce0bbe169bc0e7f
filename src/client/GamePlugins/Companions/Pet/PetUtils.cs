using entity;

/// <summary>The rules that the pet model and every pet panel share.</summary>
public static partial class PetUtils
{
    /// <summary>A "normal" pet: it cannot level up or fight, and only it can be split.</summary>
    public static bool IsNormal(int quality) => quality == 1;

    /// <summary>The kind's quality cap, 0 for none.</summary>
    public static int MaxQuality(int pet_id) => DB.PetQualityBase[DB.PetBase[pet_id].quality]?.max_quality ?? 0;

    public static bool IsMaxQuality(int pet_id, int quality) => MaxQuality(pet_id) is var cap && cap > 0 && quality >= cap;

    public static bool IsMaxLevel(int level, int quality) => level >= (DB.PetQualityBase[quality]?.max_level ?? 0);

    public static bool IsMaxLevel(SimpleChPet sp) => IsMaxLevel(sp.level, sp.quality);

    /// <summary>The pet stands at the level where its next breakthrough ("tupo") is due.</summary>
    public static bool NeedTupo(int level, int tupo_cnt) =>
        tupo_cnt < PetDefs.PET_MAX_TUPO_CNT && DB.PetTupoBase.HasKey(tupo_cnt) && level == DB.PetTupoBase[tupo_cnt].max_level;

    public static bool NeedTupo(SimpleChPet sp) => NeedTupo(sp.level, sp.tupo_cnt);

    /// <summary>The pet must advance in quality ("shengjie") before it can level on.</summary>
    public static bool NeedShengjie(int pet_id, int quality, int level) => !IsMaxQuality(pet_id, quality) && IsMaxLevel(level, quality);

    public static bool NeedShengjie(SimpleChPet sp) => NeedShengjie(sp.pet_id, sp.quality, sp.level);

    /// <summary>A kind that reaches the top quality ("shenhua").</summary>
    public static bool IsShenhua(PetBase pb) => (DB.PetQualityBase[pb.quality]?.max_quality ?? 0) > 9;

    public static bool CanSplit(SimpleChPet sp) => sp.quality == PetDefs.PET_SPLIT_QUALITY;
}
