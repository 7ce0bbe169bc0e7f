namespace vorl_scene.camera;

/// <summary>Fades out the scenery that stands between the camera and what it looks at.</summary>
public class CameraFadeEffect : Component
{
    private const int FadingLayers =
        ObjLayerMask.Building | ObjLayerMask.Tree | ObjLayerMask.Stuff | ObjLayerMask.Building_Big | ObjLayerMask.Tree_Big;

    private static readonly RayHit[] s_hits = new RayHit[4];

    private readonly List<AlphaEffect> _curr = [];
    private readonly List<AlphaEffect> _next = [];

    public void GetCoveredList(List<AlphaEffect> list)
    {
        list.Clear();
        VirtualCamera camera = VirtualCamera.Top;
        if (camera == null || camera.LookAt == null)
            return;

        // A ray doesn't hit the collider that it starts in, so the way back finds what the camera stands inside.
        GetList(list, camera.Transform.Position, camera.LookAt.Position, check_exits: false);
        GetList(list, camera.LookAt.Position, camera.Transform.Position, check_exits: true);
    }

    public void GetList(List<AlphaEffect> list, Vector3 from, Vector3 to, bool check_exits)
    {
        int count = Physics.RaycastAll(new Ray(from, to - from), s_hits, Vector3.Distance(from, to), FadingLayers);
        foreach (RayHit hit in s_hits.AsSpan(0, count))
        {
            Transform node = hit.Collider.GetComponent<MeshRenderer>() != null ? hit.Collider.Transform : hit.Collider.Transform.Parent;
            if (node == null)
                continue;

            AlphaEffect effect = node.SceneObject.GetOrAddComponent<AlphaEffect>();
            if (!check_exits || !list.Contains(effect))
                list.Add(effect);
        }

        // The hits name colliders, which would keep a scene that has gone.
        Array.Clear(s_hits, 0, count);
    }

    public void UpdateEffects()
    {
        for (int i = _curr.Count - 1; i >= 0; i--)
        {
            if (_next.Contains(_curr[i]))
                continue;

            if (_curr[i] != null)
                _curr[i].PlayAlpha(1);
            _curr.RemoveAt(i);
        }

        foreach (AlphaEffect effect in _next)
        {
            if (_curr.Contains(effect))
                continue;

            _curr.Add(effect);
            effect.PlayAlpha(0);
        }
    }

    protected override void LateTick()
    {
        GetCoveredList(_next);
        UpdateEffects();
    }

    protected override void Deactivated()
    {
        if (AppUtils.IsAppQuit)
            return;

        _next.Clear();
        UpdateEffects();
    }
}
