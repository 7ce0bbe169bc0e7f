/*
 * Fades a group of meshes by swapping each renderer between its own material and a private
 * transparent copy. The first SetAlpha or Started gathers the renderers through CheckInit. After
 * that, LateTick steps _alpha towards Alpha through SetAlpha, and PlayAlpha sets a new goal and
 * wakes the component. SetAlpha leaves the goal alone, so an enabled effect then fades from the
 * value set back towards Alpha.
 */
namespace vorl_scene;

/// <summary>Fades the meshes under its node in and out, by lending them transparent copies of their materials.</summary>
public class AlphaEffect : Component
{
    private const float Opaque = 0.99f;
    private const float Invisible = 0.01f;

    /// <summary>
    /// Keyed by shader name and shared by all effects. A null answer is stored too, so a shader
    /// without a variant is looked up only once.
    /// </summary>
    private static readonly Dictionary<string, Shader> s_map = [];

    /// <summary>Alpha a second.</summary>
    public float speed = 1;

    /// <summary>Switch off on reaching <see cref="Alpha"/>.</summary>
    public bool AutoStop = true;

    /// <summary>The alpha to fade to.</summary>
    public float Alpha = 1;

    private RenderInfo[] _infos;
    private float _alpha;

    /// <summary>
    /// Finds the transparent variant of a shader. The appearance resource pool, which lies above this library, supplies it.
    /// </summary>
    public static Func<Shader, Shader> GetAlphaShader { get; set; }

    /// <summary>
    /// Keeps the copied shader if it already has the alpha property, or if no variant can be found.
    /// The caller owns the copy, and this component destroys its own in Destroyed.
    /// </summary>
    public static Material CreateAlphaMaterial(Material raw)
    {
        var copy = new Material(raw);
        if (copy.HasProperty(ShaderID.ID_ALPHA) || GetAlphaShader == null)
            return copy;

        if (!s_map.TryGetValue(raw.Shader.Name, out Shader variant) || variant is { IsDestroyed: true })
            s_map[raw.Shader.Name] = variant = GetAlphaShader(raw.Shader);
        if (variant != null)
            copy.Shader = variant;
        return copy;
    }

    public void PlayAlpha(float value)
    {
        if (value == Alpha)
            return;

        Alpha = value;
        Enabled = true;
    }

    public void SetAlpha(float value)
    {
        CheckInit();
        _alpha = value;
        foreach (RenderInfo info in _infos)
        {
            if (info.mr == null)
                continue;

            // At 0.005 the renderer is switched off, at 0.5 it draws the transparent copy, and at
            // 0.995 it gets its own material back.
            info.mr.Enabled = value >= Invisible;
            if (value > Opaque)
            {
                info.mr.Material = info.mat_raw;
            }
            else if (value >= Invisible)
            {
                info.mat_alpha.SetFloat(ShaderID.ID_ALPHA, value);
                info.mr.Material = info.mat_alpha;
            }
        }
    }

    protected override void Started() => CheckInit();

    protected override void LateTick()
    {
        // At speed 1 a fade from 1 to 0 takes one second.
        if (_alpha != Alpha)
            SetAlpha(Maths.MoveTowards(_alpha, Alpha, Clock.DeltaTime * speed));
        else if (AutoStop)
            Enabled = false;
    }

    protected override void Destroyed()
    {
        // Only the copies belong to this effect. The array is still null if the effect was never
        // initialised.
        foreach (RenderInfo info in _infos ?? [])
            Destroy(info.mat_alpha);
        _infos = null;
    }

    private void CheckInit()
    {
        if (_infos != null)
            return;

        InitInfos();
        NoticeUpEffect();
        _alpha = 1;
    }

    private void InitInfos()
    {
        _infos =
        [
            .. GetComponentsInChildren<MeshRenderer>()
                .Where(renderer => renderer.Material != null)
                .Select(renderer =>
                    new RenderInfo { mr = renderer, mat_raw = renderer.Material, mat_alpha = CreateAlphaMaterial(renderer.Material) }),
        ];
    }

    /// <summary>Only the innermost effect drives a renderer.</summary>
    private void NoticeUpEffect()
    {
        AlphaEffect outer = Transform.Parent != null ? Transform.Parent.GetComponentInParent<AlphaEffect>() : null;
        if (outer == null)
            return;

        foreach (RenderInfo info in outer._infos ?? [])
        {
            // The entry stays in the outer effect's array with no renderer, so SetAlpha skips it
            // while Destroyed still frees its copy.
            if (info.mr != null && info.mr.Transform.IsChildOf(Transform))
                info.mr = null;
        }
    }

    private sealed class RenderInfo
    {
        public MeshRenderer mr;
        public Material mat_raw;
        public Material mat_alpha;
    }
}
