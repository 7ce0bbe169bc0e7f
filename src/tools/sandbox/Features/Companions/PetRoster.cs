namespace Vorl.Sandbox;

/// <summary>A character's pets and pet teams, as they are saved.</summary>
public sealed class PetRoster
{
    public int NextId { get; set; } = 1;

    public Dictionary<int, OwnedPet> Pets { get; set; } = [];

    /// <summary>Team n at position n - 1: the instance id in each slot, 0 for none.</summary>
    public List<int[]> Teams { get; set; } = [.. Enumerable.Range(0, PetDefs.PET_TEAM_MAX_NUM).Select(_ => new int[PetDefs.TEAM_PET_NUM])];

    public int CurrentTeam { get; set; } = 1;

    public int[] CurrentSlots() => Teams[CurrentTeam - 1];

    public bool IsInAnyTeam(int id) => Teams.Any(team => team.Contains(id));

    public void RemoveEverywhere(int id)
    {
        foreach (int[] team in Teams)
        {
            for (int slot = 0; slot < team.Length; slot++)
            {
                if (team[slot] == id)
                    team[slot] = 0;
            }
        }

        Pets.Remove(id);
    }
}

/// <summary>One pet that a character owns.</summary>
public sealed class OwnedPet
{
    public int Id { get; set; }

    public int PetId { get; set; }

    public int Quality { get; set; }

    public int Level { get; set; } = 1;

    public int Tupo { get; set; }
}
