public enum ObjHeadState
{
    None,
    Combat,
    PlaySkill,
    RunAway,
    Collect,
    PlayToy,
    Buffer,
    PlayDead,
}

/// <summary>A sign over an object's head that tells what it is doing.</summary>
public class ObjHeadStateInfo
{
    public ObjHeadState state;
    public int pic_id;
    public int num;
    public int check_state_id;
    public bool is_prep;
    public float expire;

    public override string ToString() => $"state:{state}, pic_id:{pic_id}, num:{num}";
}
