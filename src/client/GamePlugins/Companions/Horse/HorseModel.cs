using entity;

/// <summary>The player's mounts.</summary>
[Unbuilt]
public partial class HorseModel : Model
{
    public void InitHorseInfo() { }

    public bool HasPrivilege(int sort) => false;

    public readonly MyEvent HorseInfoChangeEvent = new();

    public HorseInfo horse_info;

    public bool IsRide() => false;

    public void RequestRideOrDown(bool is_ride, bool is_client) { }

    public bool HasHorse(int horse_id) => horse_info?.ch_horses?.ContainsKey(horse_id) == true;

    public bool IsHorseSelf(int horse_id) => horse_info?.horse_id == horse_id;
}
