/*
 * Shows or hides each mesh by its distance from the main camera, with a dithered fade between the
 * two. Rebuild takes a snapshot of the meshes, and LateTick then does three steps: UpdateVisible
 * checks a slice of them and starts fades, UpdateAnim advances the fades, and KeepSightClear hides
 * what stands in the sight clearing. The steps meet in RenderInfo, where visible and cleared
 * together decide whether a mesh at rest is drawn, and is_play marks one whose fade is still
 * running.
 */
namespace vorl_scene;

/// <summary>
/// Hides the meshes under its node beyond a distance, fading them by dithering, and those that stand in the sight clearing of a screen
/// that shows a figure where it stands: the node holds small props, such as flowers, which would stand across the figure's face.
/// </summary>
public class SimpleLOD : Component
{
    public const float ANIM_SPEED = 2;

    private const int FramesPerRound = 30;

    /// <summary>Keeps a mesh right at the distance from flickering.</summary>
    private const float Hysteresis = 0.25f;

    private const string FadeKeyword = "LOD_FADE_CROSSFADE";

    private static readonly ShaderProperty LodFade = "_LodFade";
    private static readonly ShaderProperty DitherMask = "_DitherMask";
    private static readonly Pool<AnimInfo> s_pool = new("SimpleLOD.anim");
    private static Texture _dither;

    public float distance = 50;

    private readonly List<AnimInfo> _anim_list = [];
    private Camera _cam;
    private RenderInfo[] _arr;
    private int _update_idx;
    private int _updaet_count;
    private bool _valid;
    private bool _is_clearing;

    public static Material[] CreateFadeMaterials(Material[] raw) => Array.ConvertAll(raw, material =>
    {
        var copy = new Material(material);
        copy.Keywords[FadeKeyword] = true;
        copy.SetTexture(DitherMask, GetDitherTexture());
        return copy;
    });

    /// <summary>The engine's shaders work their dither out themselves, so its mask is plain grey.</summary>
    public static Texture GetDitherTexture() => _dither != null ? _dither : _dither = BuiltIn.Load<Texture>("textures/grey");

    /// <summary>
    /// Centres and radii are measured only here, so a mesh that moves later is still judged by its
    /// old place. Without a camera or meshes nothing is set up, and LateTick stays idle if no
    /// earlier call succeeded.
    /// </summary>
    public void Rebuild()
    {
        _cam = CameraUtils.main;
        List<MeshRenderer> renderers = GetComponentsInChildren<MeshRenderer>();
        if (_cam == null || renderers.Count == 0)
            return;

        _arr = [.. renderers.Select(r =>
            new RenderInfo { r = r, center = r.Bounds.Center, radius_sq = r.Bounds.Extents.LengthSquared(), visible = true })];
        // With 90 meshes, 3 are checked a frame and a round takes 30 frames. With 10, the minimum
        // of 1 makes it 10 frames.
        _updaet_count = Math.Max(1, _arr.Length / FramesPerRound);
        _update_idx = 0;
        _valid = true;
    }

    protected override void Started() => Rebuild();

    protected override void LateTick()
    {
        if (!_valid || _cam == null)
            return;

        UpdateVisible();
        // Runs after UpdateVisible, so a fade begun in this frame gets its first _LodFade value at
        // once.
        UpdateAnim();
        KeepSightClear();
    }

    private static AnimInfo GetAnimInfo() => s_pool.Get();

    private static void ReleaseAnim(AnimInfo info)
    {
        info.raws = null;
        s_pool.Release(ref info);
    }

    private void UpdateVisible()
    {
        if (_update_idx >= _arr.Length)
            _update_idx = 0;

        Vector3 eye = _cam.Transform.Position;
        for (int end = Math.Min(_update_idx + _updaet_count, _arr.Length); _update_idx < end; _update_idx++)
        {
            ref RenderInfo info = ref _arr[_update_idx];
            // All terms are squared. With distance 50 and radius_sq 4, a visible mesh hides once
            // the squared distance reaches 2504.25, and a hidden one returns below 2504.
            float gap = Vector3.DistanceSquared(eye, info.center) - info.radius_sq - (info.visible ? Hysteresis : 0);
            bool visible = gap < distance * distance;
            if (visible == info.visible)
                continue;

            info.visible = visible;
            // A running fade is not started again: UpdateAnim reads visible each frame and turns
            // round from the alpha it has reached.
            if (!info.is_play)
                StartAnim(_update_idx, ref info);
        }
    }

    // Every frame while a screen looks, so that a prop goes at once rather than when the round of distances comes to it.
    private void KeepSightClear()
    {
        SightClearing? clearing = SightClearing.Current;
        // After the clearing ends, one more pass runs to reset the cleared flags and bring the
        // props back.
        if (clearing == null && !_is_clearing)
            return;

        _is_clearing = clearing != null;
        for (int i = 0; i < _arr.Length; i++)
        {
            ref RenderInfo info = ref _arr[i];
            bool cleared = clearing is { } wedge && wedge.Hides(new Vector2(info.center.X, info.center.Z), MathF.Sqrt(info.radius_sq));
            if (cleared == info.cleared)
                continue;

            info.cleared = cleared;
            // During a fade UpdateAnim owns Enabled, and applies both flags when the fade ends.
            if (!info.is_play)
                info.r.Enabled = info.visible && !cleared;
        }
    }

    private void StartAnim(int idx, ref RenderInfo info)
    {
        AnimInfo anim = GetAnimInfo();
        (anim.idx, anim.alpha, anim.raws) = (idx, info.visible ? 0 : 1, info.r.Materials);
        _anim_list.Add(anim);
        // The fade copies are made at the first fade and used again for later ones.
        info.mats ??= CreateFadeMaterials(anim.raws);
        info.is_play = true;
        // A mesh that is fading out must still be drawn, so only the clearing can switch it off
        // here.
        info.r.Enabled = !info.cleared;
        info.r.Materials = info.mats;
    }

    private void UpdateAnim()
    {
        // Runs backwards because a finished entry is replaced by the last one, which has already
        // been advanced this frame.
        for (int i = _anim_list.Count - 1; i >= 0; i--)
        {
            AnimInfo anim = _anim_list[i];
            ref RenderInfo info = ref _arr[anim.idx];
            float goal = info.visible ? 1 : 0;
            // At 2 a second a full fade takes half a second.
            anim.alpha = Maths.MoveTowards(anim.alpha, goal, ANIM_SPEED * Clock.DeltaTime);
            info.is_play = anim.alpha != goal;
            if (info.is_play)
            {
                anim.mpb.SetVector(LodFade, new Vector4(anim.alpha, 0, 0, 0));
                info.r.SetPropertyBlock(anim.mpb);
                continue;
            }

            info.r.Enabled = info.visible && !info.cleared;
            // The mesh's own materials must go back before ReleaseAnim clears raws.
            info.r.Materials = anim.raws;
            info.r.SetPropertyBlock(null);
            ReleaseAnim(anim);
            _anim_list[i] = _anim_list[^1];
            _anim_list.RemoveAt(_anim_list.Count - 1);
        }
    }

    /// <summary>
    /// A struct held in an array, so methods take it by ref; changes to a plain local copy would be
    /// lost.
    /// </summary>
    private struct RenderInfo
    {
        public MeshRenderer r;
        public Vector3 center;
        public float radius_sq;
        public bool visible;
        public bool is_play;
        public bool cleared;
        public Material[] mats;
    }

    private sealed class AnimInfo
    {
        public readonly PropertyBlock mpb = new();
        public int idx;
        public float alpha;
        public Material[] raws;
    }
}
