/// <summary>What a buff would carry if the client worked out its effect; the server does that.</summary>
public class BufferData;

/// <summary>The progress of a buff whose effect the client would work out.</summary>
public class BuffferLocalData
{
    public int attacker_aoi_id;
    public long next_invoke_time;
    public bool can_invoke;
    public bool is_waiting;
    public int waiting_key;
    public float attacker_equip_skill_enhance;
    public float attrib_harm;
}
