public abstract partial class SceneBehavior
{
    /// <summary>
    /// A fighter with this value on either side skips the camp comparison, and IsMonster decides
    /// instead.
    /// </summary>
    private const int NoCamp = 0;

    /// <summary>The camp that players are in outside any contest: its members are neither friends nor enemies.</summary>
    private const int CommonCamp = 1;

    public enum SmartAttackLevel
    {
        Normal = 0,
        High = 1,
    }

    /// <summary>What <paramref name="target"/> is to <paramref name="self"/>.</summary>
    public virtual ObjCampType GetCamp(ObjData self, ObjData target) =>
        self == target ? ObjCampType.Friend : OnGetCamp_FighterVsFighter(self, target);

    public virtual ObjCampType OnGetCamp_FighterVsFighter(ObjData self, ObjData target)
    {
        if (self == null || target == null)
            return ObjCampType.Friend;

        if (self.zhenying != NoCamp && target.zhenying != NoCamp)
        {
            if (self.zhenying != target.zhenying)
                return ObjCampType.Enemy;
            // Both camps are equal here. Two fighters of camp 2 are friends, while two of camp 1
            // are neutral unless the target is in the player's team.
            return self.zhenying != CommonCamp || IsOwnTeamMate(self, target) ? ObjCampType.Friend : ObjCampType.Neutral;
        }

        // At least one side has no camp, so kind decides: two non-monsters go to the overridable
        // role rule, two monsters are friends, a mixed pair enemies.
        if (!self.IsMonster && !target.IsMonster)
            return OnGetCamp_RoleVsRole(self, target);
        return self.IsMonster == target.IsMonster ? ObjCampType.Friend : ObjCampType.Enemy;
    }

    public virtual ObjCampType OnGetCamp_RoleVsRole(ObjData self, ObjData target) => ObjCampType.Neutral;

    /// <summary>
    /// Reads the camp from the appear data, which must be FighterAppearData or the cast throws.
    /// Equal camps are friends here, camp 1 included, with no look at the team.
    /// </summary>
    public ObjCampType GetCampByZhenYing(ObjData self, ObjData target)
    {
        int own = ((FighterAppearData)self.appear).zhenying;
        int other = ((FighterAppearData)target.appear).zhenying;
        if (own == NoCamp || other == NoCamp)
            return ObjCampType.Neutral;
        return own == other ? ObjCampType.Friend : ObjCampType.Enemy;
    }

    public virtual void SetDefaultAI(ObjBehaviour obj)
    {
        if (obj.Data.IsPlayerOrRobot && obj.IsFighter)
            obj.StartSmartAttack();
    }

    public virtual bool IsCanAttack(ObjBehaviour target, bool alert_msg) => true;

    public virtual SmartAttackLevel GetSmartAttackLevel() => SmartAttackLevel.Normal;

    /// <summary>
    /// Answers only from the player's side: self must be the main role or have it as master. For
    /// any other self the result is false, even if both belong to one team.
    /// </summary>
    private static bool IsOwnTeamMate(ObjData self, ObjData target)
    {
        int own_id = PluginMM.mainRole.GetMainRoleAoiId();
        return (self.aoi_id == own_id || self.master_aoi_id == own_id)
            && PluginMM.team.model.GetTeamMemberByGcid(target.GetOriId()) != null;
    }
}
