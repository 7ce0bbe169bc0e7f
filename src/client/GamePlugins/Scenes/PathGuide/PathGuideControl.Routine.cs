/*
 * Leads the character to a destination with an arrow that keeps ahead of it along a path, and a
 * mark for the goal of a quest. IE_ShowNewPathGuide fetches both effects, lets Plan search, and
 * then runs Follow, which moves the arrow through a GuideRoute and searches again when the
 * character strays. The search leaves its result in _path, where null means failure, so _path has
 * to be tested after each Plan. EndGuide is registered as the task's leave action; it stops both
 * effects and drops the quest flag.
 */
using System.Collections;
using entity;
using vorl_anim;

// One run of a guide.
public sealed partial class PathGuideControl
{
    private const string ArrowEffect = "eft_510025";
    private const string MarkEffect = "eft_510026";
    private const int FirstSearchSeconds = 180;
    private const int LaterSearchSeconds = 30;
    private const int StepsPerStrayTest = 6;
    private const float min_effect_offset = 1.5f;
    private const float max_effect_offset = 5;

    /// <summary>A quest is done round its destination, so within this distance of it the arrow does not come back.</summary>
    private const float QuestGroundRadius = 15;

    /// <summary>A mount needs the arrow further ahead.</summary>
    private static float ArrowDistance => PluginMM.mainRole.GetMainRoleAppear()?.horse_appear_data is { horse_id: >= 1 } mount
        ? Math.Clamp(DB.HorseBase[mount.horse_id]?.guide_pos ?? 0, min_effect_offset, max_effect_offset)
        : min_effect_offset;

    /// <summary>
    /// Compares squares, which spares a root; a distance equal to the radius counts as within.
    /// </summary>
    private static bool IsWithin(Vector3 dst_pos, float radius) => Vector3.DistanceSquared(RolePos, dst_pos) <= radius * radius;

    /// <summary>
    /// Moves the effect away without stopping it, so a later pass only has to give it a position
    /// again.
    /// </summary>
    private static void Park(SimpleEffect effect)
    {
        if (effect != null)
            effect.Transform.Position = SceneNodeRoot.hide_pos;
    }

    /// <summary>
    /// The mark stands at one of these two places only after an arrival, so its position doubles as
    /// the record that the character has been there. Height is left out of the distance.
    /// </summary>
    private static bool IsOnQuestGround(SimpleEffect mark, Vector3 dst_pos) => mark != null
        && (mark.Transform.Position == dst_pos || mark.Transform.Position == GetEft2ReachDstPos())
        && Vector2.Distance(RolePos.XZ, dst_pos.XZ) <= QuestGroundRadius;

    private IEnumerator IE_ShowNewPathGuide(Vector3 dst_pos, float error)
    {
        (_path, _is_tmp_hide_guide, _guide_dst_pos) = (null, false, dst_pos);
        if (_is_task_guide)
            PluginMM.small_map.UpdateTaskGuide(dst_pos);

        var eft = GameResPool.instance.scene_effect.GetEffect<SimpleEffect>(ArrowEffect);
        var eft2 = GameResPool.instance.scene_effect.GetEffect<SimpleEffect>(MarkEffect);
        // Registered before the first wait and the first early exit, so that those ways out reach
        // EndGuide too.
        Task.SetLeave(() => EndGuide(eft, eft2));
        eft2?.StartPlay(SceneNodeRoot.hide_pos);
        // The arrow is required, but the mark is optional and is tested for null wherever it is
        // used.
        if (eft == null)
            yield break;

        eft.StartPlay(SceneNodeRoot.hide_pos);
        yield return Task.Call(Plan(dst_pos, FirstSearchSeconds));
        if (_path == null)
            yield break;

        // The character is already there. A plain guide ends, while a quest guide sets the mark
        // and goes on to Follow, which takes it as a sign of arrival. An error of 0 skips this
        // test.
        if (error != 0 && IsWithin(dst_pos, error))
        {
            if (!_is_task_guide || eft2 == null)
                yield break;
            eft2.Transform.Position = dst_pos;
            yield return null;
        }

        yield return Task.Call(Follow(eft, eft2, dst_pos, error));
    }

    private IEnumerator Follow(SimpleEffect arrow, SimpleEffect mark, Vector3 dst_pos, float error)
    {
        // Null for a plain guide, or when the quest is not in the accepted state; Follow then
        // never waits on quest ground.
        ChTask quest = GetQuestInHand();
        var route = new GuideRoute(_path);
        for (int steps = 0; ;)
        {
            if (quest != null && IsOnQuestGround(mark, dst_pos))
            {
                yield return null;
                continue;
            }

            // Putting the mark away also wipes the record of arrival, so IsOnQuestGround stays
            // false until the goal is reached again.
            Park(mark);
            if (_is_tmp_hide_guide)
            {
                Park(arrow);
                yield return null;
                continue;
            }

            // Only passes that get this far are counted, so the stray test runs on the 6th, 12th
            // and 18th of them, and not while the guide waits or is hidden.
            if (++steps % StepsPerStrayTest == 0 && route.HasStrayed(RolePos))
            {
                yield return Task.Call(Plan(dst_pos, LaterSearchSeconds));
                if (_path == null)
                    yield break;
                // A route keeps its progress as an index into its own path, so a new path needs a
                // new route.
                route = new GuideRoute(_path);
            }

            PlaceArrow(arrow, route);
            // The larger distance wins: with the arrow 1.5 ahead, an error of 0 gives an arrival
            // radius of 1.5, and an error of 3 gives 3.
            if (IsWithin(dst_pos, Math.Max(error, ArrowDistance)))
            {
                if (!_is_task_guide || mark == null)
                    yield break;
                Park(arrow);
                // A quest in hand whose if_show_effect is not 1 has its mark at the other place,
                // which is why IsOnQuestGround accepts both.
                mark.Transform.Position = quest == null || quest.task_base.if_show_effect == 1 ? dst_pos : GetEft2ReachDstPos();
                yield return null;
            }

            yield return null;
        }
    }

    private IEnumerator Plan(Vector3 dst_pos, int seconds)
    {
        yield return Task.Call(_FindPath(dst_pos.X, dst_pos.Z, seconds));
        if (_path == null)
            Log.LogError($"[IE_ShowNewPathGuide] Find Path Fail. Retry {seconds}s. role_pos:{{0}}, dst_pos:{{1}}", RolePos, dst_pos.XZ);
    }

    /// <summary>The quest that this guide is for, if its deed is still to be done.</summary>
    private ChTask GetQuestInHand()
    {
        ChTask quest = _is_task_guide ? PluginMM.task.model.GetTask(PluginMM.autoPlay.last_path_guide_task_id) : null;
        return quest?.status == TaskDefs.STATUS_HAD_ACCEPTED ? quest : null;
    }

    private static void PlaceArrow(SimpleEffect arrow, GuideRoute route)
    {
        // Must come before Aim, which points along the segment that Advance has made current.
        route.Advance(RolePos);
        (Vector3 place, Vector3 target) = route.Aim(RolePos, ArrowDistance, PluginMM.scene.HeightMap, PluginMM.scene.GetAStar());
        arrow.StartPlay(place);
        arrow.Transform.LookAt(target);
    }

    private void EndGuide(SimpleEffect arrow, SimpleEffect mark)
    {
        if (arrow != null)
            arrow.StopPlay();
        if (mark != null)
            mark.StopPlay();
        // Each run clears the flag at its end, so it has to be set anew for the next quest guide.
        _is_task_guide = false;
        PluginMM.small_map.UpdateTaskGuide(Vector3.Zero);
    }
}
