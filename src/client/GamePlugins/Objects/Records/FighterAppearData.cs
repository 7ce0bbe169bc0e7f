/*
 * Holds a fighter's maximum hit points, speed and protection end, filled either from the server's
 * binary appearance record or from an entity. Each loader lets the base class fill its part first,
 * then adds its own. Of these loaders only the binary one brings a mount's share of the speed; the
 * entity ones set that share to 0.
 */
using entity;

/// <summary>The appearance record of something that fights.</summary>
public class FighterAppearData : ObjAppearData
{
    private const float PetSpeed = 6;

    /// <summary>Game clock; 0 for none.</summary>
    public long protect_expire;

    private long _max_hp;

    /// <summary>Includes <see cref="horse_add_speed"/>.</summary>
    public float speed;

    public float horse_add_speed;

    public long max_hp
    {
        get => _max_hp;
        set => _max_hp = value;
    }

    public static void readRoleItemAppearData(BinaryReader reader, RoleItemAppearData items) => RoleLookRecord.ReadItems(reader, items);

    public override void LoadData(BinaryReader reader)
    {
        base.LoadData(reader);
        (max_hp, speed, horse_add_speed, long? protected_until) = AppearHeadRecord.ReadFighter(reader);
        // A record without a protection time leaves protect_expire at its earlier value.
        if (protected_until is { } until)
            protect_expire = TimeUtils.ServerTime2GameTimeMs(until);
    }

    public override void LoadEntity(Character ch)
    {
        base.LoadEntity(ch);
        max_hp = ch.max_hp;
        SetSpeedFromEntity(ch.speed);
    }

    public override void LoadEntity(CharacterPet cpet)
    {
        base.LoadEntity(cpet);
        max_hp = cpet.max_hp;
        SetSpeedFromEntity(PetSpeed);
    }

    public override void LoadEntity(MonsterBase mbase)
    {
        base.LoadEntity(mbase);
        max_hp = mbase.max_hp;
        SetSpeedFromEntity(mbase.walk_speed);
    }

    public virtual int GetLevel() => 0;

    /// <summary>
    /// With speed 9 and a mount's share of 3, this gives 9 when riding and 6 on foot.
    /// </summary>
    public float GetSpeed(bool is_ride) => is_ride ? speed : speed - horse_add_speed;

    public void SetSpeedFromEntity(float total_speed) => (speed, horse_add_speed) = (total_speed, 0);

    public override string ToString() => $"{base.ToString()},max_hp:{max_hp}";
}
