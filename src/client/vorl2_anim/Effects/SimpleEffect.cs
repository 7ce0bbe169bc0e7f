namespace vorl_anim;

/// <summary>An effect that plays for a while, at a place or on the middle of a body.</summary>
public class SimpleEffect : AppearEffect
{
    /// <summary>In seconds; 0 or less plays until stopped.</summary>
    public float duration = 3;

    private float _time_end;
    private BodyPlacement _placed;

    // The node's own transform, found once: a crowd's effects on bodies each went through their node to it every frame.
    private Transform _own;

    private Transform Own => _own ??= Transform;

    public void StartPlay()
    {
        _time_end = duration > 0 ? AppTime.time + duration : 0;
        SetActive();
    }

    public void StartPlay(Component target)
    {
        this.target = target;
        Transform.Position = target.Transform.Position;
        StartPlay();
    }

    public void StartPlay(Vector3 position) => StartPlay(position, Quaternion.Identity);

    public void StartPlay(Vector3 position, Quaternion rotation)
    {
        target = null;
        Transform.Position = position;
        Transform.Rotation = rotation;
        StartPlay();
    }

    public void StopPlay()
    {
        target = null;
        SetInactive();
    }

    protected override void LateTick()
    {
        if (_time_end > 0 && _time_end <= AppTime.time)
        {
            StopPlay();
            return;
        }

        var appear = GetAppear(AppearUsage.Align);
        if (appear == null || _placed.Holds(appear, appear.GetAlignHeight(AlignType.Center), Own))
            return;

        Own.Position = appear.GetAlignPos(AlignType.Center);
        Own.Rotation = appear.Transform.Rotation;
        _placed.Placed(Own);
    }
}
