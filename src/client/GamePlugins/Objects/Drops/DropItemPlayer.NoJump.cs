/*
 * Flies item icons from a screen or world point to a given place or the bag. The public forms
 * start a scene routine that waits while IsPlayDropBusying, then runs a sub task per item. That
 * sub task waits for the picture, sets up an effect through StartStillIcon, places it in the
 * screen panel and leaves the flight to Fly. An icon in flight has a material of its own, which
 * moves between _mt_dead_list and _mt_alive_list; the busy test reads both.
 */
using System.Collections;
using entity;
using fast_ui;
using mygui;
using resource;
using vorl_anim;

// Bag items that fly from a place on the screen, without the jump. The forms that end in 2 start from a point of the world.
public static partial class DropItemPlayer
{
    private const int NoJumpDropMs = 2350;
    private const int BusyPollMs = 100;
    private const int MostIcons = 15;

    private static readonly Vector3 OutOfSight = new(-1000);
    private static readonly Stack<Material> _mt_dead_list = [];
    private static readonly List<Material> _mt_alive_list = [];

    /// <summary>Taken from the effect's own icon when the first one plays.</summary>
    private static Material _mt_seed;

    /// <summary>
    /// With no free material, 15 in use still pass and 16 make it busy; one release ends that, as
    /// it fills the free list. A batch is tested before it starts, not per icon, so it may go past
    /// the limit.
    /// </summary>
    public static bool IsPlayDropBusying() => _mt_dead_list.Count == 0 && _mt_alive_list.Count > MostIcons;

    public static Material ApplyMaterial()
    {
        Material material = _mt_dead_list.TryPop(out Material free) ? free : new Material(_mt_seed);
        _mt_alive_list.Add(material);
        return material;
    }

    public static void ReleaseMaterial(Material mt)
    {
        // Release once per ApplyMaterial: a material pushed twice could be given to two icons,
        // which would then share a picture.
        _mt_dead_list.Push(mt);
        _mt_alive_list.Remove(mt);
    }

    public static void PlayEquipDropsNoJump(
        Vector3 start, IList<EquipItem> items, object user, Vector3[] fly_dst_pos, Vector3[] tip_pos,
        Action<EquipItem> OnDropFinishHandle) =>
        SceneTask.Run(_PlayEquipDropsNoJump(start, false, items, user, EachTo(fly_dst_pos, OnDropFinishHandle)));

    /// <summary>
    /// Without a place the icons go to the bag and the handler is not called; the forms ending in 2
    /// do call it then.
    /// </summary>
    public static void PlayEquipDropsNoJump(
        Vector3 start, IList<EquipItem> items, object user, Vector3? fly_dst_pos, Vector3? tip_pos, Action<EquipItem> OnDropFinishHandle) =>
        SceneTask.Run(_PlayEquipDropsNoJump(start, false, items, user,
            _ => fly_dst_pos == null ? default : new(fly_dst_pos, OnDropFinishHandle)));

    public static void PlayEquipDropsNoJump2(Vector3 start, IList<EquipItem> items, object user, Vector3? fly_dst_pos, Vector3? tip_pos,
        Action<EquipItem> OnDropFinishHandle, int wait_msec) =>
        SceneTask.Run(_PlayEquipDropsNoJump2(start, items, user, new(fly_dst_pos, OnDropFinishHandle), wait_msec));

    public static void PlayEquipDropNoJump2(
        Vector3 start, EquipItem item, object user, Vector3? fly_dst_pos, Vector3? tip_pos, Action<EquipItem> OnDropFinishHandle) =>
        SceneTask.Run(_PlayEquipDropNoJump2(start, item, user, new(fly_dst_pos, OnDropFinishHandle)));

    private static IEnumerator _PlayEquipDropsNoJump2(
        Vector3 start, IList<EquipItem> items, object user, Flight<EquipItem> flight, int wait_msec)
    {
        if (wait_msec > 0)
            yield return wait_msec;
        yield return Task.Call(_PlayEquipDropsNoJump(start, true, items, user, _ => flight));
    }

    private static IEnumerator _PlayEquipDropsNoJump(
        Vector3 start, bool is_3d_start_pos, IList<EquipItem> items, object user, Func<int, Flight<EquipItem>> flight_of)
    {
        while (IsPlayDropBusying())
            yield return BusyPollMs;

        for (int i = 0; i < items.Count; i++)
            Task.RunSubTask(PlayEquipDropOneNoJump(start, items[i], user, i * StaggerMs, flight_of(i), is_3d_start_pos));
        // Three items hold the routine for 3 * 100 + 2350 = 2650 ms; the last icon needs 200 + 50
        // + 800 + 400 = 1450 ms once its picture has come.
        yield return items.Count * StaggerMs + NoJumpDropMs;
    }

    private static IEnumerator _PlayEquipDropNoJump2(Vector3 start, EquipItem item, object user, Flight<EquipItem> flight)
    {
        while (IsPlayDropBusying())
            yield return null;
        yield return Task.Call(PlayEquipDropOneNoJump(start, item, user, 0, flight, true));
    }

    private static IEnumerator PlayEquipDropOneNoJump(
        Vector3 start_pos, EquipItem item, object user, int fly_delay, Flight<EquipItem> flight, bool is_3d_start_pos)
    {
        DownloadItem2 picture = UIResPool.instance.GetItem($"{DB.EquipBase[item.equip_id].pic_id}", user, LoadingSpeed.Smooth);
        Task.SetLeave(() => picture.Release(user));
        while (!picture.IsDone)
            yield return null;
        // The panel is looked up first, so that no effect is taken when there is nowhere to show
        // it.
        if (UIManager.FindPanel("PropChangePanel") is not { } screen || StartStillIcon(picture) is not { } effect)
            yield break;

        // A viewport point counts from a corner, a panel point from the middle: (0.75, 0.5) on a
        // panel of 1920 by 1080 becomes (480, 0).
        Vector2 in_view = CameraUtils.main.WorldToViewport(start_pos).XY;
        MoveToScreen(effect, screen, (in_view - new Vector2(0.5f)) * SomeUtils.GetSize(screen.rt));
        // A screen start is used as it is. It replaces the place that MoveToScreen has just set,
        // so it must come after that call.
        if (!is_3d_start_pos)
            effect.Transform.Position = start_pos;

        yield return fly_delay + TakeOffMs;
        UINode bag = flight.Destination == null ? FindBag(null) : null;
        yield return Task.Call(Fly(effect, item, flight, bag, bag?.FindChild("icon2", raise_error: false)));
    }

    /// <summary>The effect lasts as long as the calling routine.</summary>
    private static SimpleEffect StartStillIcon(DownloadItem2 picture)
    {
        if (GameResPool.instance.scene_effect.GetEffect<SimpleEffect>(EffectDefs.ID_EQUIP_DROP) is not { } effect)
            return null;

        ParticleEmitter icon = FindEmitter(effect, "2d");
        // ApplyMaterial makes new materials from the seed, so the seed must be read before the
        // first call.
        _mt_seed ??= icon.Material;
        Material material = icon.Material = ApplyMaterial();
        SomeUtils.DelaySetTexture(material, picture);
        // The effect goes first, so that the material is out of use before another icon can take
        // it.
        Task.SetLeave(() =>
        {
            Discard(effect);
            ReleaseMaterial(material);
        });

        Transform anim = TransformUtils.FindChildDeep(effect.Transform, "anim");
        anim.GetComponent<ClipPlayer>()?.Enabled = false;
        effect.duration = 0;
        effect.StartPlay(OutOfSight);
        Task.RunSubTask(_CheckEnableRenderer(anim));
        RestartParticles(effect);
        return effect;
    }
}
