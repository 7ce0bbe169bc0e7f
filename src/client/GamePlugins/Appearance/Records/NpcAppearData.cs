using entity;

/// <summary>The appearance record of an NPC, made from its row.</summary>
public class NpcAppearData : FighterAppearData
{
    private const float WalkSpeed = 1.2f;

    /// <summary>Not filled by <see cref="FromBase"/>: the row is <see cref="ObjAppearData.npc_base"/>.</summary>
    public new NpcBase npc_base;

    /// <summary>Set for an NPC that is dressed like a player.</summary>
    public RoleAppearData role_appear;

    public static NpcAppearData FromBase(NpcBase nbase)
    {
        var data = new NpcAppearData();
        data.FromEntity(nbase);
        data.SetSpeedFromEntity(WalkSpeed);
        data.role_appear = RoleAppearData.TryFromHashtable(nbase.role_appear_val);
        return data;
    }

    public override ObjAppearData GetVisibleAppearData() => role_appear != null ? role_appear : this;

    public override int GetLevel() => 0;
}
