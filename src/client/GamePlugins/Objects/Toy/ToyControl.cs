/*
 * Collects the things offered to the player and picks those that get a button. ShowToyMenuPanel
 * records an offer, opens the panel if needed and hands it the choice made by
 * GetShowInteractionObjs. Offers pile up in inter_objs until ToyMenuPanel clears them as it hides.
 * The choice is worked out afresh on each call, with CanBeShow testing whether an entry can still
 * be used.
 */
using mygui;

/// <summary>The proximity menu: chooses which of the things around the player get a button.</summary>
public class ToyControl : Control
{
    // Squared distances.
    private const float AtHand = 1;
    /// <summary>
    /// Three units away, since distances are compared squared.
    /// </summary>
    private const float Close = 9;

    private const int TaskAccepted = 2;

    public ToyModel model;

    /// <summary>All that was offered since the menu was last hidden.</summary>
    private List<InteractionObj> inter_objs;

    public bool IsInteractive(ObjBehaviour obj) => model.GetInteractiveType(obj) != InteractiveType.None;

    public bool IsCanDig() => GetShowInteractionObjs().Exists(entry => entry.Type == InteractiveType.GuildTengMan);

    public void ShowToyMenuPanel(ObjBehaviour obj, InteractiveType type, float distance)
    {
        Offer(obj, type, distance);
        ToyMenuPanel menu = UIManager.FindPanel<ToyMenuPanel>() ?? UIManager.ShowPanel<ToyMenuPanel>();
        menu.SetInfo(GetShowInteractionObjs());
    }

    public void HideToyMenuPanel() => UIManager.FindPanel<ToyMenuPanel>()?.PlayHideAnim();

    public void ClearInterObjs() => inter_objs = null;

    /// <summary>Whether this has been offered before; then its distance is refreshed.</summary>
    public bool CheckSameObj(ObjBehaviour obj, InteractiveType type, float distance)
    {
        // Fishing has no object, so its entry is known by type alone and its distance is left as
        // it was.
        if (obj == null)
            return inter_objs?.Exists(entry => entry.active_type == type) == true;
        if (inter_objs?.Find(entry => entry.obj == obj) is not { } known)
            return false;

        known.distance = distance;
        return true;
    }

    /// <summary>
    /// Nearest first. What is at hand hides what is merely close, the nearest close thing hides the rest, and quests come first.
    /// </summary>
    public List<InteractionObj> GetShowInteractionObjs()
    {
        var chosen = new List<InteractionObj>();
        bool has_at_hand = false;
        // The order follows the distances of the last offers, while the limits below use where
        // things are now.
        foreach (InteractionObj entry in (inter_objs ?? []).OrderBy(entry => entry.distance))
        {
            float dist_sq = DistanceNow(entry);
            bool is_close = dist_sq is > AtHand and <= Close;
            // With squared distances 0.5, 0.8 and 4, the first two are chosen and the third is
            // skipped. With 4 and 6 alone, 4 is chosen and ends the search.
            if ((is_close && has_at_hand) || !CanBeShow(entry, chosen))
                continue;

            chosen.Add(entry);
            has_at_hand |= dist_sq <= AtHand;
            if (is_close)
                break;
        }

        // One NPC with quests is enough to drop the entries without: of such an NPC and a plant,
        // only the NPC is returned.
        return chosen.FindAll(HasQuests) is { Count: > 0 } with_quests ? with_quests : chosen;
    }

    /// <summary>
    /// The shown list serves only to keep a second plant of the same sort out. Pass an empty list
    /// to test an entry by itself.
    /// </summary>
    public bool CanBeShow(InteractionObj entry, List<InteractionObj> shown)
    {
        if (entry.obj == null)
            return entry.active_type == InteractiveType.Finish && PluginMM.map.IsInFishArea(PluginMM.mainRole.GetMainRolePos());
        if (entry.Plant is not { } plant)
            return IsInteractive(entry.obj);

        // A plant that belongs to a quest counts only while that quest has the accepted status; a
        // task_id below 1 means no quest.
        return entry.obj.IsCanBeCollect(out _)
            && (plant.task_id < 1 || PluginMM.task.model.GetTask(plant.task_id)?.status == TaskAccepted)
            && !shown.Exists(other => other.Plant?.sort_id == plant.sort_id);
    }

    internal void Offer(ObjBehaviour obj, InteractiveType type, float distance)
    {
        // A known object keeps its entry and the type it was first offered with, so repeated
        // offers do not add buttons.
        if (!CheckSameObj(obj, type, distance))
            (inter_objs ??= []).Add(new InteractionObj { obj = obj, active_type = type, distance = distance });
    }

    /// <summary>
    /// Fishing gives 0, as does a missing main role, so such an entry counts as at hand and hides
    /// what is merely close.
    /// </summary>
    private static float DistanceNow(InteractionObj entry) => entry.obj != null && PluginMM.mainRole.GetMainRole() is { } role
        ? Vector2.DistanceSquared(entry.obj.Data.Pos2, role.Data.Pos2)
        : 0;

    private static bool HasQuests(InteractionObj entry) =>
        entry.Type == InteractiveType.Npc && PluginMM.task.model.GetTaskListByNpc(entry.obj.Data.sceneaoi_id) is { Count: > 0 };
}
