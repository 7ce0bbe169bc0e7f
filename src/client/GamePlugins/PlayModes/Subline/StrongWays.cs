using entity;

/// <summary>The advice on a lost trial, from the ways to become stronger that the player has opened.</summary>
public static class StrongWays
{
    extension(DBUtils)
    {
        /// <summary>The ways to become stronger that are open to the player, shuffled.</summary>
        public static List<StrongWayBase> GetRandomStrongWayBaseList() => SomeUtils.RandomList(
            DB.StrongWayBase.Values.Where(way => way.func_id == 0 || PluginMM.role.IsFuncOpen(way.func_id, false)).ToList());
    }
}
