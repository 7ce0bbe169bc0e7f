using entity;

public enum InteractiveType
{
    Npc,
    Toy,
    Instrument,
    Trasmit,
    Trade,
    Collect,

    /// <summary>Fishing.</summary>
    Finish,
    Bonfire,
    Planted,
    CanPlant,
    GuildTengMan,
    GuildUp,
    GoodsTransfer,
    Box,
    DoubleHorse,
    Dig,
    TC,
    Strong,
    AnyingBOSS,
    None,
}

/// <summary>One thing that the proximity menu has been offered.</summary>
public class InteractionObj
{
    /// <summary>Null for the fishing entry.</summary>
    public ObjBehaviour obj;

    public InteractiveType active_type;

    /// <summary>Squared, on the ground, as it was at the last offer.</summary>
    public float distance;

    /// <summary>Whether collecting repeats.</summary>
    public bool is_auto;

    /// <summary>What a tap on its button does.</summary>
    public InteractiveType Type => obj != null ? PluginMM.toy.model.GetInteractiveType(obj) : active_type;

    public PlantBase Plant => Type == InteractiveType.Collect ? obj.Data.xbase as PlantBase : null;
}
