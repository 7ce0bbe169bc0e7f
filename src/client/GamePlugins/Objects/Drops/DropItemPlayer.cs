/*
 * Shows a batch of dropped items as icons that hop from a world point, move into the full-screen
 * panel and fly to their destination or the bag. _PlayEquipDrops picks a direction per item with
 * GetJumpDegrees and runs a PlayEquipDropOne for it; the hops run side by side, and the stagger
 * delays the take-off. That sub task registers Discard for its effect, so the effect goes when the
 * routine ends, even early. Fly, FindBag, MoveToScreen and RestartParticles also serve the icons
 * that start without a jump.
 */
using System.Collections;
using entity;
using fast_ui;
using mygui;
using easing;
using vorl_anim;

/// <summary>Item icons that jump out of their source, land, rise into the screen and fly to the bag.</summary>
public static partial class DropItemPlayer
{
    private const int ScreenLayer = 5;
    private const int StaggerMs = 100;
    private const int JumpDropMs = 2650;
    private const int HopMs = 400;
    private const int RestMs = 250;
    private const int TakeOffMs = 50;
    private const int FlightMs = 800;
    private const int LingerMs = 400;
    /// <summary>
    /// The glide outlasts FlightMs, so the handler runs at 0.8 of it, when a circular ease-out has
    /// covered about 0.98 of the way. Keep it below FlightMs + LingerMs, 1200 ms, or the effect is
    /// discarded in mid-air.
    /// </summary>
    private const float GlideSeconds = 1;
    private const float Lift = 0.08f;

    // Directions that are this near are pushed apart.
    private const int CrowdedDegrees = 10;
    private const int PushDegrees = 15;

    /// <summary>A source outside this part of the view throws its icons towards the player, which keeps them on the screen.</summary>
    private static readonly Rect MiddleOfView = new(0.2f, 0.16f, 0.6f, 0.68f);

    /// <summary>
    /// Qualities up to 4 have an effect each, as 3 gives eft_510019; higher ones share by bands, so
    /// 5 to 7 give eft_510021.
    /// </summary>
    public static string GetEffectIdByEb(EquipBase eb) => eb.quality switch
    {
        <= 4 => "eft_" + (510016 + eb.quality),
        <= 7 => "eft_510021",
        <= 11 => "eft_510022",
        <= 16 => "eft_510023",
        _ => "eft_510024",
    };

    /// <summary>With a destination for each item. No tip is shown, so the tip points have no effect.</summary>
    public static void PlayEquipDrops(
        Vector3 start, IList<SceneDropItem> items, object user, Vector3[] fly_dst_pos, Vector3[] tip_pos,
        Action<SceneDropItem> OnDropFinishHandle) =>
        SceneTask.Run(_PlayEquipDrops(start, items, EachTo(fly_dst_pos, OnDropFinishHandle)));

    public static void PlayEquipDrops(
        Vector3 start, IList<SceneDropItem> items, object user, Vector3? fly_dst_pos, Vector3? tip_pos,
        Action<SceneDropItem> OnDropFinishHandle) =>
        SceneTask.Run(_PlayEquipDrops(start, items, _ => new(fly_dst_pos, OnDropFinishHandle)));

    public static List<int> GetJumpDegrees(Vector3 spos, int num)
    {
        bool is_near_edge = !MiddleOfView.Contains(CameraUtils.main.WorldToViewport(spos).XY);
        int to_player = (int)MathUtils2.XZ2Degree(spos, PluginMM.mainRole.GetMainRolePos());
        // Near the edge the icons fan out around the direction of the player; elsewhere the
        // direction is random. A result may lie outside 0 to 360, which makes no difference to a
        // rotation.
        List<int> degrees = [.. Enumerable.Range(0, num).Select(i => is_near_edge ? to_player + FanOffset(i) : Dice.Range(1, 360))];
        SpreadApart(degrees);
        return degrees;
    }

    /// <summary>
    /// Works in place, and later comparisons see earlier pushes. [100, 105] becomes [100, 120]; of
    /// two equal values the second goes down, so [50, 50] becomes [50, 35].
    /// </summary>
    internal static void SpreadApart(List<int> degrees)
    {
        for (int i = 0; i < degrees.Count; i++)
        {
            for (int j = 0; j < degrees.Count; j++)
            {
                int gap = degrees[i] - degrees[j];
                if (j != i && Math.Abs(gap) <= CrowdedDegrees)
                    degrees[j] += gap >= 0 ? -PushDegrees : PushDegrees;
            }
        }
    }

    internal static IEnumerator _PlayEquipDrops(Vector3 start, IList<SceneDropItem> items, Func<int, Flight<SceneDropItem>> flight_of)
    {
        List<int> degrees = GetJumpDegrees(start, items.Count);
        for (int i = 0; i < items.Count; i++)
            Task.RunSubTask(PlayEquipDropOne(start + Vector3.UnitY * Lift, degrees[i], items[i], i * StaggerMs, flight_of(i)));
        // One icon takes 2 * 400 + 250 + 50 + 800 + 400 = 2300 ms besides its stagger. For three
        // items the wait is 2950 ms and the last icon needs 2500 ms.
        yield return items.Count * StaggerMs + JumpDropMs;
    }

    private static int FanOffset(int index)
    {
        // The range is 90 degrees wide and shifts by 5 per item: index 0 gives -60 to 30, index 3
        // gives -45 to 45.
        int fan = 60 + 10 * index;
        return Dice.Range(fan - 90, fan) - fan / 2;
    }

    private static Func<int, Flight<T>> EachTo<T>(Vector3[] destinations, Action<T> handler) =>
        i => destinations == null ? default : new(destinations[i], handler);

    private static IEnumerator PlayEquipDropOne(
        Vector3 effect_pos, int degree, SceneDropItem item, int fly_delay, Flight<SceneDropItem> flight)
    {
        if (GameResPool.instance.scene_effect.GetEffect<SimpleEffect>(GetEffectIdByEb(DB.EquipBase[item.equip_id])) is not { } effect)
            yield break;

        effect.duration = 0;
        SceneEffect.LoadTexture(effect.SceneObject, "2d", item.drop_icon, resource.LoadingSpeed.UIFast);
        Task.SetLeave(() => Discard(effect));
        effect.StartPlay(effect_pos, Quaternion.CreateFromAxisAngle(Vector3.UnitY, degree / Maths.RadToDeg));
        Transform anim = TransformUtils.FindChildDeep(effect.Transform, "anim");
        Task.RunSubTask(_CheckEnableRenderer(anim));

        for (int hop = 0; hop < 2 && anim != null; hop++)
        {
            yield return HopMs;
            // The effect can vanish during the wait, hence the second test. The clip carries anim
            // away from the effect's own position, so the height is looked up where anim has got
            // to and given to the whole effect.
            if (anim != null)
                effect.Transform.Position = effect.Transform.Position with { Y = PluginMM.scene.GetPos(anim.Position).Y };
        }

        yield return RestMs;
        if (anim == null || RestartParticles(effect) is not { } icon || UIManager.FindPanel<FullScreenEfPanel>() is not { } screen)
            yield break;

        MoveToScreen(effect, screen, SomeUtils.GetLocalPos(screen.rt, icon.Transform.Position));
        yield return fly_delay + TakeOffMs;
        UINode bag = flight.Destination == null ? FindBag(UIManager.FindPanel<AnyingMainUIPanel>()?.GetAnyingBag()) : null;
        yield return Task.Call(Fly(effect, item, flight, bag, bag));
    }

    /// <summary>
    /// Null when none of the three is there; Fly then moves nothing.
    /// </summary>
    private static UINode FindBag(UINode stand_in) => PluginMM.main_ui.GetBagNode() ?? stand_in ?? PluginMM.main_ui.GetRoleInfoNode();

    private static IEnumerator Fly<T>(SimpleEffect effect, T item, Flight<T> flight, UINode bag, UINode bouncing)
    {
        // With no effect or no end point nothing moves, but the waits and the handler still run,
        // so the arrival is reported all the same. Taking the end's Z keeps the glide in one
        // plane.
        if (effect != null && (flight.Destination ?? bag?.Transform.Position) is { } end)
        {
            Vector3 from = effect.Transform.Position = effect.Transform.Position with { Z = end.Z };
            EaseFunc ease = EaseUtils.GetEaseFunc(EaseType.Circ_Out);
            Task.RunSubTask(TweenUtils.EffectMovePos(effect.Transform, from, end, GlideSeconds, true, ease));
        }

        yield return FlightMs;
        if (bouncing != null)
            bouncing.GetComponent<ClipPlayer>()?.Play();
        flight.OnArrival?.Invoke(item);
        yield return LingerMs;
    }

    private static void MoveToScreen(SimpleEffect effect, MyPanel panel, Vector2 local_point)
    {
        SceneNodeUtils.SetLayerRecursively(effect.SceneObject, ScreenLayer);
        effect.Transform.SetParent(panel.Transform);
        // Set after the parent, since it is relative to the panel.
        effect.Transform.LocalPosition = new Vector3(local_point, 0);
    }

    private static ParticleEmitter FindEmitter(SimpleEffect effect, string name) =>
        TransformUtils.FindChildDeep(effect.Transform, name)?.GetComponent<ParticleEmitter>();

    /// <summary>Returns the one that shows the icon.</summary>
    private static ParticleEmitter RestartParticles(SimpleEffect effect)
    {
        ParticleEmitter icon = FindEmitter(effect, "2d");
        // OfType drops an emitter that was not found.
        foreach (ParticleEmitter emitter in new[] { icon, FindEmitter(effect, "shan") }.OfType<ParticleEmitter>())
        {
            emitter.Clear();
            emitter.Stop();
            emitter.Play();
        }

        return icon;
    }

    private static IEnumerator _CheckEnableRenderer(Transform anim)
    {
        List<ParticleEmitter> emitters = anim != null ? anim.GetComponentsInChildren<ParticleEmitter>() : [];
        // Switches the emitters on again in each frame, and ends once the effect is destroyed,
        // when anim compares equal to null.
        while (anim != null)
        {
            emitters.ForEach(static emitter => emitter.Enabled = true);
            yield return null;
        }
    }

    /// <summary>An effect that has been in the screen layer is not fit to go back to its pool.</summary>
    private static void Discard(SimpleEffect effect)
    {
        if (effect == null)
            return;

        effect.StopPlay();
        EngineObject.DestroyNow(effect.SceneObject);
    }

    /// <summary>Where one icon goes, the bag when no place is given, and who is told when it arrives.</summary>
    internal readonly record struct Flight<T>(Vector3? Destination, Action<T> OnArrival);
}
