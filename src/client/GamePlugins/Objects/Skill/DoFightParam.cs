using entity;

/// <summary>Where a hit comes from.</summary>
public enum FightFrom
{
    None,

    /// <summary>A quick blow that is sent without a skill state; its swing follows the server's result.</summary>
    DoFight,

    /// <summary>A playing timeline.</summary>
    PlaySkill,
}

/// <summary>One hit, as a cast hands it to the fight control.</summary>
public sealed class DoFightParam
{
    public ObjBehaviour attacker;
    public SkillBase sbase;
    public SkillDetail sdetail;
    public Vector3 target_pos;
    public List<ObjBehaviour> target_objs = [];
    public FightFrom from;
    public int play_id;

    public bool HasTargetObj => target_objs.Count > 0;
}
