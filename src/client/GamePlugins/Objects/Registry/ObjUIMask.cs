/// <summary>Which objects a screen lets show. The bit of a kind is 1 shifted by the kind, so some names share a bit.</summary>
[Flags]
public enum ObjUIMask : uint
{
    None = 0,
    Player = 2,
    Pet = 4,
    Robot = 8,
    Plant = 16,
    Monster = 32,
    Npc = 64,
    Transmit = 128,
    Item = 256,
    MainRole = Item,

    /// <summary>The main role and what it is the master or driver of.</summary>
    MainObj = 512,
    SameGuild = Npc,
    SameTeam = Transmit,
    All = uint.MaxValue,
}
