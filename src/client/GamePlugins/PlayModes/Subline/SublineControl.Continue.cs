using entity;

// Where "continue" on the result screen leads.
public partial class SublineControl
{
    private const int NextDifficulty = 2;

    /// <summary>
    /// Finds the stage that continuing leads to, by the continue mode, and enters it when <paramref name="is_enter"/>;
    /// <paramref name="dif"/> is its difficulty, 0 when there is none.
    /// </summary>
    public void EnterNextSuline(bool is_enter, out int dif)
    {
        dif = 0;
        SceneBase scene = PluginMM.scene.model.scene_base;
        if (scene == null || model.GetTolBySceneId(scene.id) is not { } tol)
            return;

        int tickets = Tickets(tol);
        int multi = model.result?.reward_multi ?? 1;
        if (model.set_auto_mode >= 3)
        {
            EnterNextTollgate(tol, multi, is_enter, out dif);
            return;
        }
        if (tickets == 0)
        {
            NoTickets(tol);
            return;
        }

        int stage = scene.id;
        if (model.set_auto_mode == NextDifficulty)
        {
            int index = Array.IndexOf(tol.scene_ids, scene.id);
            stage = tol.scene_ids[Math.Min(index + 1, tol.scene_ids.Length - 1)];
            if (SublineModel.Difficulty(stage) > SublineModel.Difficulty(model.GetBestSceneIdByTolId(tol.id)))
                return;
        }

        dif = SublineModel.Difficulty(stage);
        if (is_enter)
            model.EnterSubline(tol.id, stage, Math.Min(tickets, multi));
    }

    private void EnterNextTollgate(TollgateBase current, int multi, bool is_enter, out int dif)
    {
        dif = 0;
        if (model.first_times == 0)
            model.first_times = multi;

        List<TollgateBase> rows = [.. DB.TollgateBase.Values];
        int after = rows.IndexOf(current);
        TollgateBase next = rows.Skip(after + 1).FirstOrDefault(CanChain) ?? rows.FirstOrDefault(CanChain);
        if (next == null)
        {
            NoTickets(current);
            return;
        }

        int times = Math.Min(Math.Min(model.first_times, model.GetTolTimes(next.boss_id)), Tickets(next));
        int stage = model.GetBestSceneIdByTolId(next.id);
        dif = SublineModel.Difficulty(stage);
        if (is_enter)
            model.EnterSubline(next.id, stage, times);
    }

    private static bool CanChain(TollgateBase tol) =>
        (tol.condition_id == 0 || PluginMM.condition.model.IsConditionComplete(tol.condition_id)) && Tickets(tol) >= 1;

    /// <summary>How many of the tickets that a stage takes the bag holds.</summary>
    public static int Tickets(TollgateBase tol) => PluginMM.equip.model.GetEquipNumByTableId(tol.need_equip_id);

    // Named, since the same words serve every feature that lacks an item.
    private static void NoTickets(TollgateBase tol) =>
        BaseMM.notice.ShowTip(Lang.GetString("equip_no_enghou", DB.EquipBase[tol.need_equip_id]?.title));
}
