namespace Vorl.Engine;

/// <summary>Gives the camera on its node the view of the top virtual camera, blending when that changes.</summary>
public sealed class CameraBrain : Component
{
    private static readonly SteppedList<CameraBrain> s_active = new(FramePhase.CameraRig, static brain => brain.Advance(Clock.DeltaTime));

    public CameraBlend DefaultBlend = new(BlendStyle.EaseInOut, 1);

    private VirtualCamera? _outgoing;
    private CameraView? _shown;
    private CameraView _from;
    private CameraBlend _blend;
    private float _elapsed;

    /// <summary>Picks the blend from the old camera (null once destroyed), the new one and the default.</summary>
    public Func<VirtualCamera?, VirtualCamera, CameraBlend, CameraBlend>? ChooseBlend { get; set; }

    /// <summary>Added to the camera's position in this frame, then reset: a shake adds to it in each late update.</summary>
    public Vector3 PositionKick { get; set; }

    /// <summary>Degrees added to the field of view in this frame, then reset.</summary>
    public float FieldOfViewKick { get; set; }

    /// <summary>The virtual camera shown, or being blended to.</summary>
    public VirtualCamera? Current { get; private set; }

    public bool IsBlending => _blend.ShareAfter(_elapsed) < 1;

    /// <summary>Whether a virtual camera has a share in the picture.</summary>
    public bool IsLive(VirtualCamera camera) => camera == Current || (IsBlending && camera == _outgoing);

    private void Advance(float seconds)
    {
        VirtualCamera.AdvanceAll(seconds);
        VirtualCamera? top = VirtualCamera.Top;
        if (top != null)
        {
            if (!ReferenceEquals(top, Current))
                SwitchTo(top);

            _elapsed += seconds;
            _from = _outgoing != null ? _outgoing.View : _from;
            _shown = IsBlending ? CameraView.Mix(_from, top.View, _blend.ShareAfter(_elapsed)) : top.View;
            Show(_shown.Value);
        }
        else
        {
            (Current, _shown, _blend) = (null, null, default);
        }

        PositionKick = Vector3.Zero;
        FieldOfViewKick = 0;
    }

    protected override void Activated() => s_active.Add(this);

    protected override void Deactivated() => s_active.Remove(this);

    private void SwitchTo(VirtualCamera next)
    {
        VirtualCamera? previous = Current != null ? Current : null;

        // A blend that interrupts another starts from the picture as it stands.
        _outgoing = IsBlending ? null : previous;
        _from = _shown.GetValueOrDefault();
        _blend = _shown == null ? default : ChooseBlend?.Invoke(previous, next, DefaultBlend) ?? DefaultBlend;
        _elapsed = 0;
        Current = next;
    }

    private void Show(in CameraView view)
    {
        Transform.Position = view.Position + PositionKick;
        Transform.Rotation = view.Rotation;
        if (SceneObject.GetComponent<Camera>() is { } camera)
        {
            camera.FieldOfView = view.FieldOfView + FieldOfViewKick;
            camera.NearClip = view.Near;
            camera.FarClip = view.Far;
        }
    }
}
