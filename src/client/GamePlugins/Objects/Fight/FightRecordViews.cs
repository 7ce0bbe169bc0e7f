using entity;

/// <summary>
/// The scene objects and the skill play that the fight code attaches to a fight result and its target entries. The records
/// are shared with the server, which knows nothing of scene objects, so they keep them untyped and never send them.
/// </summary>
public static class FightRecordViews
{
    extension(FightResults result)
    {
        /// <summary>The attacker's scene object, once the fight code has found it.</summary>
        public ObjBehaviour att
        {
            get => (ObjBehaviour)result.att_view;
            set => result.att_view = value;
        }

        /// <summary>The attacker's play of the skill that this result belongs to, if it is still playing.</summary>
        public obj.PlaySkillContext ctx
        {
            get => (obj.PlaySkillContext)result.ctx_view;
            set => result.ctx_view = value;
        }
    }

    extension(FightTargetInfo info)
    {
        /// <summary>The attacker's scene object.</summary>
        public ObjBehaviour att
        {
            get => (ObjBehaviour)info.att_view;
            set => info.att_view = value;
        }

        /// <summary>The target's scene object.</summary>
        public ObjBehaviour obj
        {
            get => (ObjBehaviour)info.obj_view;
            set => info.obj_view = value;
        }
    }
}
