using entity;

/// <summary>The appearance record of a pet.</summary>
public class PetAppearData : FighterAppearData
{
    public RoleItemAppearData item_appear_data = new();
    public int level;
    public int quality;

    /// <summary>How high it floats beside its master; set by the scene object.</summary>
    public float follow_height;

    public override void LoadData(BinaryReader reader)
    {
        base.LoadData(reader);
        (base_id, level, string given_name, quality) = AppearKindParts.ReadPet(reader, item_appear_data);
        if (given_name.Length > 0)
            nick = given_name;
    }

    public override void LoadEntity(CharacterPet cpet)
    {
        base.LoadEntity(cpet);
        item_appear_data = cpet.item_appear_data;
    }

    public override long GetOriId() => base_id;

    public override int GetLevel() => level;
}
