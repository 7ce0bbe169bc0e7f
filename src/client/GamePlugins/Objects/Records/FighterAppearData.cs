using entity;

/// <summary>The appearance record of something that fights.</summary>
[Unbuilt]
public partial class FighterAppearData : ObjAppearData
{
    public int max_hp;
    public float speed;
    public float horse_add_speed;

    public static void readRoleItemAppearData(BinaryReader reader, RoleItemAppearData item)
    {
    }

    public virtual int GetLevel() => 0;

    public void SetSpeedFromEntity(float total_speed) => (speed, horse_add_speed) = (total_speed, 0);
}
