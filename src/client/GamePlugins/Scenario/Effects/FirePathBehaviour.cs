/*
 * Lays burning points on the ground behind a followed object and answers whether a position is in
 * the fire. Play makes the emitter and starts FollowObject, which LateTick advances through Step;
 * each pass finds the object by aoi_id, extends the line, reports to the callback and drops
 * expired points. Each point exists twice, as a particle to be seen and as a PosInfo in the queue
 * for IsPosInFire, both lasting live_time. After should_stop is set the loop runs on until the
 * queue is empty, and then Step destroys the object.
 */
using System.Collections;

namespace scenario;

/// <summary>A trail of fire behind a moving world object. Once warm it allocates nothing.</summary>
public sealed class FirePathBehaviour : ScenarioBehaviour
{
    private const int InitialCapacity = 100;

    /// <summary>How far beyond its flame a fire point burns.</summary>
    private const float Reach = 0.5f;

    private static SceneObject _root;

    public string res_id;
    public int aoi_id;
    public bool enableEmission;

    /// <summary>Drops no more fire, and ends when the last is out.</summary>
    public bool should_stop;
    public float live_time = 30;
    public float pos_dist = 0.3f;
    public float pos_xy_range = 0.1f;
    public float fire_size = 0.8f;
    public float fire_size_scale = 0.5f;
    public float callback_cd;

    // Carried for the trail's owner.
    public int skill_id;
    public int detail_id;

    /// <summary>
    /// Oldest first. RemoveExpire stops at the first point still burning, so it counts on expiry
    /// times rising along the queue, as they do while live_time stays the same.
    /// </summary>
    private readonly Queue<PosInfo> _pos_list = new(InitialCapacity);
    private Task _task;
    private ParticleEmitter _ps;
    private Vector3 _last_pos;
    private float _time_cb;
    private bool _is_horz;

    /// <summary>Reports the followed object every <see cref="callback_cd"/> seconds.</summary>
    public event Action<FirePathBehaviour, ObjBehaviour> callback;

    public bool HasFire => _pos_list.Count > 0;

    public static FirePathBehaviour Create(string name, string res_id, SceneObject root)
    {
        // Trails without a root of their own share one, made on demand. ClearAll destroys that one
        // only, so trails under a caller's root are left to the caller.
        if (root == null)
            root = _root != null ? _root : _root = new SceneObject("fire path");
        FirePathBehaviour trail = root.CreateChild(name).AddComponent<FirePathBehaviour>();
        trail.Play(res_id);
        return trail;
    }

    public static void ClearAll()
    {
        Destroy(_root);
        _root = null;
    }

    public void Play(string res_id)
    {
        (this.res_id, _task) = (res_id, new Task(false));
        // An emitter already present is kept, so playing again restarts the loop without making
        // another copy. With no emitter the loop is not started.
        if (_ps == null && SceneEffect.CreateCopy(res_id, Transform) is { } fire)
            InitFire(fire);
        if (_ps != null)
            _task.Start(FollowObject());
        enableEmission = true;
    }

    public void InitFire(SceneObject go)
    {
        // The emitter's own emission is off because AddOne emits each flame itself, and world
        // space leaves the flames where they were dropped.
        _ps = go.GetComponentInChildren<ParticleEmitter>();
        (_ps.Emits, _ps.Space, _ps.MaxParticles) = (false, ParticleSpace.World, int.MaxValue);
        _is_horz = _ps.Transform.ChildCount > 0;
    }

    public bool IsPosInFire(Vector3 pos)
    {
        foreach (PosInfo point in _pos_list)
        {
            if (Vector3.DistanceSquared(point.pos, pos) < point.error2)
                return true;
        }
        return false;
    }

    public void AddLine(Transform target, bool last_has_target)
    {
        (Vector3 from, Vector3 to) = (_last_pos, target.Position);
        // With no fire left, or a target not followed in the last pass, one point is dropped where
        // the target stands, so that no line is drawn from the old place.
        if (!last_has_target || !HasFire)
        {
            AddOne(to);
            return;
        }
        // With pos_dist 0.3, a move of 1 m gives 3 points. A move under 0.3 m gives none and
        // leaves _last_pos alone, so short moves add up over frames. The start was copied
        // beforehand because AddOne changes _last_pos.
        int count = (int)(Vector3.Distance(from, to) / pos_dist);
        for (int i = 1; i <= count; i++)
            AddOne(Maths.Lerp(from, to, (float)i / count));
    }

    public void AddOne(Vector3 pos)
    {
        // With the default fields the size lies between 0.4 and 1.2, so the burning radius, half
        // of it plus Reach, lies between 0.7 and 1.1.
        float size = fire_size * Dice.Range(1 - fire_size_scale, 1 + fire_size_scale);
        _last_pos = pos + new Vector3(Dice.Range(-pos_xy_range, pos_xy_range), 0, Dice.Range(-pos_xy_range, pos_xy_range));
        float radius = size / 2 + Reach;
        _pos_list.Enqueue(new PosInfo(_last_pos, radius * radius, Clock.Time + live_time));
        _ps.Emit(new Particle
        {
            Position = _is_horz ? _last_pos : _last_pos + Vector3.Up * (size / 2),
            Size = size * _ps.Size.Max,
            Lifetime = live_time,
            Color = _ps.Color,
        });
    }

    public void RemoveExpire()
    {
        while (_pos_list.TryPeek(out PosInfo oldest) && oldest.expire <= Clock.Time)
            _pos_list.Dequeue();
    }

    public void Destroy() => Destroy(SceneObject);

    internal void Step()
    {
        _task?.Update();
        if (_task is { IsDone: true })
            Destroy();
    }

    protected override void LateTick() => Step();

    private IEnumerator FollowObject()
    {
        int last_used = 0;
        while (true)
        {
            ObjBehaviour obj = aoi_id != 0 ? PluginMM.obj.GetObject(aoi_id, false) : null;
            if (obj != null && !should_stop && enableEmission)
                AddLine(obj.Transform, last_used == aoi_id);
            // Zero after a pass without the object, so that when it returns its trail starts anew
            // instead of being joined across the gap.
            last_used = obj != null ? aoi_id : 0;
            CallBackWhenDue(obj);
            RemoveExpire();
            if (should_stop && !HasFire)
                yield break;

            // Null, because a zero would be boxed in every frame.
            yield return null;
        }
    }

    private void CallBackWhenDue(ObjBehaviour obj)
    {
        if (callback_cd <= 0 || Clock.Time <= _time_cb)
            return;
        // Set before the call, so a handler that throws is not called again until the next period.
        // The catch keeps its exception from ending the trail's loop.
        _time_cb = Clock.Time + callback_cd;
        try
        {
            if (obj != null)
                callback?.Invoke(this, obj);
        }
        catch (Exception e)
        {
            MyExpception.HandleException(e);
        }
    }

    /// <summary>A value, so the queue's own storage is all the pool it needs. <paramref name="error2"/> is its radius squared.</summary>
    private readonly record struct PosInfo(Vector3 pos, float error2, float expire);
}
