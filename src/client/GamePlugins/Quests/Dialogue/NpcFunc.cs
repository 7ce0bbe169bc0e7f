/// <summary>The functions that an NPC's <c>func_titles</c> may list.</summary>
public static class NpcFunc
{
    public const int Event = 1;
    public const int Shop = 2;
    public const int PetLottery = 3;
    public const int PetManager = 4;
    public const int Servers = 5;
}
