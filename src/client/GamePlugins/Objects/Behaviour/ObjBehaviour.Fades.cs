using System.Collections;
using obj;

// The body's alpha is the product of three channels that fade independently.
public sealed partial class ObjBehaviour
{
    // The objects that a scene starts with are simply there.
    private const float NoFadeAfterEntry = 5;

    private static readonly Vector3 s_alpha_speed = Vector3.One;

    private Vector3 _alpha_cur;
    private Vector3 _alpha_dst;
    private Task _alpha_task;

    public enum AlphaId
    {
        /// <summary>Coming into view. Once this one has faded out, the object is destroyed.</summary>
        Appear,

        /// <summary>A plant that has been picked.</summary>
        Dead,
        Cover,
    }

    /// <summary>The value that the channel is heading for.</summary>
    public float GetAlpha(AlphaId id) => _alpha_dst[(int)id];

    public void SetStartAlpha(AlphaId id, float value) => _alpha_cur[(int)id] = value;

    public void SetAlpha(AlphaId id, float value, bool play_anim)
    {
        _alpha_dst[(int)id] = value;
        if (!play_anim)
        {
            SetStartAlpha(id, value);
            ApplyAlphas();
            return;
        }

        _alpha_task ??= AddTask("alpha");
        if (!_alpha_task.IsRunning)
            _alpha_task.Start(_PlayAlpha());
    }

    public void ApplyAlphas()
    {
        if (_appear != null)
            _appear.Alpha = Maths.Clamp01(_alpha_cur.X) * Maths.Clamp01(_alpha_cur.Y) * Maths.Clamp01(_alpha_cur.Z);
    }

    public void PlayAlphaAppear()
    {
        if (!_has_appear || !IsSceneReady || AppTime.time - PluginMM.scene.model.ready_time < NoFadeAfterEntry)
            return;

        SetStartAlpha(AlphaId.Appear, 0);
        SetAlpha(AlphaId.Appear, 1, true);
    }

    /// <summary>The object stops whatever it does, fades where it stands, and is destroyed.</summary>
    public void PlayAlphaDisappear()
    {
        TermAI();
        StopTasks();
        TermAnim();
        TermCtrlList();
        SetAlpha(AlphaId.Appear, 0, true);
    }

    /// <summary>Lets go of the body, which fades by itself whatever becomes of the object.</summary>
    public void PlayDisappear(bool reshow_appear)
    {
        if (!IsAppearReady())
            return;

        _appear.MakeAlone();
        SceneTask.Run(_PlayDisappear(_appear));
        _appear = null;
        RecreatePlayList();
        if (reshow_appear)
            CheckAppearVisible();
    }

    /// <summary>The holder dies with a removed object's node, but its detached pieces do not, so it is used without a null test.</summary>
    private static IEnumerator _PlayDisappear(ObjAppear appear)
    {
        Task.SetLeave(() =>
        {
            appear.Clear();
            Destroy(appear);
        });

        float speed = s_alpha_speed[(int)AlphaId.Dead];
        while ((appear.Alpha = Maths.MoveTowards(appear.Alpha, 0, AppTime.deltaTime * speed)) > 0)
            yield return null;
    }

    private void InitAppearAlpha() => _alpha_cur = _alpha_dst = Vector3.One;

    private IEnumerator _PlayAlpha()
    {
        while (true)
        {
            _alpha_cur = MathUtils2.Near(_alpha_cur, _alpha_dst, s_alpha_speed * AppTime.deltaTime);
            ApplyAlphas();
            if (_alpha_cur == _alpha_dst)
                break;
            yield return null;
        }

        if (GetAlpha(AlphaId.Appear) == 0)
            Destroy();
    }
}
