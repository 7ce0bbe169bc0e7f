/// <summary>Who speaks a line of dialogue.</summary>
public enum TalkType
{
    /// <summary>Narration.</summary>
    ASide,
    Npc,
    Player,
    Command,

    /// <summary>The spirit companion.</summary>
    JingLing,
}

/// <summary>One parsed line of dialogue.</summary>
public sealed class TalkInfo
{
    /// <summary>1 when the line had a head, which fills the fields from <see cref="npc_id"/> on.</summary>
    public int id;

    public TalkType type;
    public string content;
    public int npc_id;

    /// <summary>Where the speaker stands: 0 or 1 left, 2 right, any other in the middle.</summary>
    public int side;

    public string animat;
    public string sound;
    public string show_img;
    public string show_eft;
}
