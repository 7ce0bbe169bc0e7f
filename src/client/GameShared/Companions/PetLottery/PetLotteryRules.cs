using entity;

/// <summary>What summoning costs, as the summoning stone shows it and the server takes it.</summary>
public static class PetLotteryRules
{
    /// <summary>The charms that so many summons cost. Ten are cheaper, in single precision: 2,700 and not 2,699.</summary>
    public static int GetCost(int count)
    {
        int cost = count * PetDefs.PET_LOTTERY_EQUIP_NUM;
        return count > 1 ? (int)MathF.Floor(cost * PetDefs.PET_LOTTERY_DISCOUNT) : cost;
    }
}
