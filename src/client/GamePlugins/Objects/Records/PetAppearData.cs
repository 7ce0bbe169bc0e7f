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
        ReadBase(reader);
        readRoleItemAppearData(reader, item_appear_data);
        level = reader.ReadVarint();
        if (reader.ReadString() is { Length: > 0 } given_name)
            nick = given_name;
        quality = reader.ReadVarint();
    }

    public override void LoadEntity(CharacterPet cpet)
    {
        base.LoadEntity(cpet);
        item_appear_data = cpet.item_appear_data;
    }

    public override long GetOriId() => base_id;

    public override int GetLevel() => level;
}
