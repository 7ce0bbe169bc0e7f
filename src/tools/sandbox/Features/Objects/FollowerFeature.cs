namespace Vorl.Sandbox;

/// <summary>What goes with a player from scene to scene: the pets at its side and the mount under it.</summary>
public sealed class FollowerFeature : Feature, ISceneListener
{
    private const int SamplePet = 1001;
    private const int SampleMount = HorseDefs.DEFAUT_HORSE_ID;

    public void OnSceneEntered(Player player, SceneInstance instance) => Summon(player);

    /// <summary>Replaces the pets that follow the player, until it logs out.</summary>
    public void SetPets(Player player, IEnumerable<int> petIds)
    {
        player.Live<Pets>().Rows = [.. petIds.Where(DB.PetBase.HasKey).Select(id => DB.PetBase[id])];
        Summon(player);
    }

    [GmCommand("ride", "mounts the character; 0 dismounts it")]
    public static void Ride(Player player, int horseId = SampleMount)
    {
        string color = horseId == 0 ? "" : (DB.HorseBase[horseId] ?? throw new ArgumentException("no such mount")).res_color;
        // An owned mount is drawn in its own colours, as it was last dyed.
        if (horseId != 0 && player.Role.horse_info?.ch_horses?.GetValueOrDefault(horseId)?.res_color is { Length: > 0 } own)
            color = own;
        player.Update(role => role.horse_appear_data = new HorseAppearData { horse_id = horseId, color = color });
        player.Object?.RefreshLook();
    }

    /// <summary>A pet is as old as its master, and half as strong.</summary>
    private static ObjFightData AttributesOf(Character master) =>
        new() { level = master.level, max_hp = master.max_hp / 2, attack = master.attack / 2, defence = master.defence / 2 };

    private void Summon(Player player)
    {
        PlayerObject master = player.Object!;
        master.Instance.Objects.OfType<PetObject>().Where(pet => pet.Master == master).ToList().ForEach(Get<ObjectFeature>().Remove);
        foreach (PetBase row in player.Live<Pets>().Rows)
        {
            ObjFightData attributes = AttributesOf(player.Role);
            Get<ObjectFeature>().Add(
                master.Instance, new PetObject(row, attributes) { Master = master, Position = master.Position, Hp = attributes.max_hp });
        }
    }

    [Handler]
    private void AddPets(Player player, C2M_PET_CLIENT_ADD_PETS request) => SetPets(player, request.pet_ids ?? []);

    [GmCommand("pet", "gives the character a pet that follows it; 0 sends it away")]
    private void SetPet(Player player, int petId = SamplePet) => SetPets(player, [petId]);

    private sealed class Pets
    {
        public List<PetBase> Rows { get; set; } = [];
    }
}
