/*
 * Keeps a line of ground arrows between two moving transforms. Init starts MainLoop, which Tick
 * advances; ShowGuide and Clear merely change the ends, and the loop acts on them. It finds a
 * path, turns it into evenly spaced points with LayPoints and hands them to a PathGuideRenderer,
 * then checks every check_pos_cd seconds. When the start leaves the line's first points or the end
 * enters another cell, it hides the line, waits and lays a new one.
 */
using System.Collections;
using vorl_anim;

namespace scenario;

/// <summary>A point of the guide line. Its angle is degrees clockwise from +z.</summary>
public record struct PosInfo(Vector3 pos, float angle);

/// <summary>A line of arrows on the ground along the way from one node to another, laid afresh when either strays.</summary>
public sealed class PathGuideBehaviour : ScenarioBehaviour
{
    public const int MAX_PARTICLE = 200;
    public const int MAX_ON_PATH = 20;

    private const string LineEffect = "eft_path_guide";
    private const string EndEffect = "eft_path_guide_end";
    private const float MinSpacing = 0.1f;
    private const int IdleMs = 100;

    public static bool ShowEndEffect;

    public float y_offset = 0.2f;
    public float pos_dist = 0.5f;
    public float check_pos_cd = 0.2f;
    public float on_path_error = 2;
    public float hide_effect_cd = 0.3f;

    /// <summary>
    /// Reused for each line. Only the first _pos_count entries belong to the current one; those
    /// after them may be left from a longer line.
    /// </summary>
    private readonly PosInfo[] _pos_arr = new PosInfo[MAX_PARTICLE];
    private int _pos_count;
    private uint _extra_mask;
    private Task _task;
    private Transform _start;
    private Transform _end;
    private SceneObject _pb;
    private SimpleEffect _end_eft;
    private CurveBehaviour _curve;
    private PathGuideRenderer _renderer;

    internal ReadOnlySpan<PosInfo> Points => _pos_arr.AsSpan(0, _pos_count);

    private bool HasEnds => _start != null && _end != null;

    public void Init(uint extra_mask)
    {
        (_extra_mask, _task) = (extra_mask, new Task(false));
        _task.Start(MainLoop());
    }

    /// <summary>
    /// Only stores the ends. A line already shown stays until MainLoop's next check finds that it
    /// no longer fits them.
    /// </summary>
    public void ShowGuide(Transform start, Transform end) => (_start, _end) = (start, end);

    public Transform GetPos() => _end;

    public void Clear(bool clear_now)
    {
        // The ends go first, so that MainLoop finds none and does not lay the line again.
        ShowGuide(null, null);
        ClearEffect(clear_now);
    }

    public bool HasEffect() => _renderer != null;

    /// <summary>Lays points along a path of x, z pairs. The last corner gets none.</summary>
    internal void LayPoints(float[] path, Func<float, float, float> ground)
    {
        _pos_count = 0;
        // Keeps the division below from meeting a spacing of zero or less.
        pos_dist = Math.Max(pos_dist, MinSpacing);
        float heading = 0;
        // Two corners take four numbers, hence k + 3. With a null path the comparison is false,
        // and no points are laid.
        for (int k = 0; k + 3 < path?.Length; k += 2)
        {
            var from = new Vector2(path[k], path[k + 1]);
            Vector2 leg = new Vector2(path[k + 2], path[k + 3]) - from;
            // Rounding fits whole steps to the leg: 1.2 m at a spacing of 0.5 gives 2 steps of 0.6
            // m. A leg that rounds to no steps is skipped and leaves the heading as it was.
            int count = (int)MathF.Round(leg.Length() / pos_dist);
            if (count < 1)
                continue;

            (float before, heading) = (heading, MathF.Atan2(leg.X, leg.Y) * Maths.RadToDeg);
            for (int i = 0; i < count && _pos_count < MAX_PARTICLE; i++)
            {
                Vector2 at = from + leg * i / count;
                // The first point of a later leg stands on the corner and is turned half way: from
                // 0 to 90 degrees, it gets 45.
                float angle = i == 0 && _pos_count > 0 ? Maths.LerpAngle(before, heading, 0.5f) : heading;
                _pos_arr[_pos_count++] = new PosInfo(new Vector3(at.X, ground(at.X, at.Y) + 2 * y_offset, at.Y), angle);
            }
        }
    }

    protected override void Tick() => _task?.Update();

    /// <summary>
    /// Cells are one unit wide, so an end that moves from x 3.2 to 3.9 does not cause a new path
    /// search, while one that reaches 4 does.
    /// </summary>
    private static (int, int) CellOf(Vector3 pos) => ((int)pos.X, (int)pos.Z);

    private IEnumerator MainLoop()
    {
        InitEffect();
        while (true)
        {
            // Yielding at the top of each pass keeps the loop from spinning within a single
            // update.
            yield return 0;
            if (!HasEnds)
            {
                ClearEffect(false);
                yield return IdleMs;
                continue;
            }

            Vector3 target = _end.Position;
            ShowEffect(_start.Position, target);
            // HasEnds is tested first each time, since either transform may go while the loop
            // waits and its position must not be read then.
            do
            {
                for (float due = Clock.Time + check_pos_cd; HasEnds && Clock.Time < due;)
                    yield return 0;
            }
            while (HasEnds && IsPosOnPath(_start.Position) && CellOf(_end.Position) == CellOf(target));

            ClearEffect(false);
            yield return Task.Call(TaskUtils.Wait(hide_effect_cd, () => !HasEffect()));
        }
    }

    /// <summary>Two pulses in the first second of every two, then a rest.</summary>
    private void InitEffect()
    {
        _curve = SceneObject.AddComponent<CurveBehaviour>();
        _curve.curve = new Curve(new(0, 0), new(0.25f, 1), new(0.5f, 0), new(0.75f, 1), new(1, 0), new(2, 0));
        _curve.duration = _curve.curve.EndTime;
    }

    /// <summary>
    /// Only the first MAX_ON_PATH points count, about 10 m at the default spacing, so walking on
    /// along the line also gets it laid afresh from nearer by. With no points this is false, so a
    /// failed search is tried again.
    /// </summary>
    private bool IsPosOnPath(Vector3 pos) =>
        _pos_arr.Take(Math.Min(MAX_ON_PATH, _pos_count)).Any(point => Vector3.Distance(point.pos, pos) < on_path_error);

    private void BuildPath(Vector3 pos1, Vector3 pos2) =>
        LayPoints(PluginMM.scene.FindPath(pos1.X, pos1.Z, pos2.X, pos2.Z, 0, _extra_mask), (x, z) => PluginMM.scene.GetHeight(x, z));

    private void ShowEffect(Vector3 pos1, Vector3 pos2)
    {
        ClearEffect(false);
        BuildPath(pos1, pos2);
        if (_pos_count == 0)
            return;
        _renderer = CreateRenderer();
        _renderer.Init(_curve);
        _renderer.ShowGuide(_pos_arr, _pos_count);
        if (ShowEndEffect)
            _end_eft = SceneEffect.StartPlay(EndEffect, PluginMM.scene.GetPos(pos2));
    }

    private PathGuideRenderer CreateRenderer()
    {
        // The effect copy survives an ordinary hide and serves the next line.
        if (_pb == null)
            _pb = SceneEffect.CreateCopy(LineEffect, Transform);
        return _pb.GetOrAddComponent<PathGuideRenderer>();
    }

    private void ClearEffect(bool clear_now)
    {
        if (_renderer != null)
            _renderer.HideGuide(clear_now);
        // HideGuide has just destroyed the object behind both, so they are dropped and the next
        // line makes a new copy.
        if (clear_now)
            (_renderer, _pb) = (null, null);
        if (_end_eft != null)
            _end_eft.StopPlay();
        _end_eft = null;
    }
}
