public sealed partial class ObjBehaviour
{
    /// <summary>What happens to the player's own character.</summary>
    public static class MainRoleEvent
    {
        public static readonly MyEvent SkillUsed = new();
        public static readonly MyEvent Dead = new();
        public static readonly MyEvent Relive = new();
        public static readonly MyEvent ChangeAppear = new();

        /// <summary>Its <see cref="collect_info"/> has changed.</summary>
        public static readonly MyEvent Collect = new();

        /// <summary>Its <see cref="make_info"/> has moved to another step.</summary>
        public static readonly MyEvent Make = new();
    }

    /// <summary>What happens to any object.</summary>
    public static class GlobalEvent
    {
        public static readonly MyEvent<ObjBehaviour> Dead = new();
    }
}
