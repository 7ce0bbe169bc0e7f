namespace entity;

/// <summary>Ids of the server's error table for pets, the summon, mounts and the spirit companion.</summary>
public static class CompanionErrors
{
    public const int NoSuchPet = 16001;
    public const int PetBusy = 16002;
    public const int SlotLocked = 16003;
    public const int NormalCannotFight = 16004;
    public const int CannotGrow = 16005;
    public const int WrongMaterial = 16006;
    public const int NotNormal = 16007;
    public const int ChestNotDue = 16008;
    public const int WrongPrice = 16009;
    public const int NoSuchMount = 16010;
    public const int NotOwned = 16011;
    public const int TopLevel = 16012;
    public const int NotYet = 16013;
    public const int AlreadyOwned = 16014;
}
