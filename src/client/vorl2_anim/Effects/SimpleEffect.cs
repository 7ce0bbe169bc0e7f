namespace vorl_anim;

/// <summary>An effect that plays for a while, at a place or on the middle of a body.</summary>
public class SimpleEffect : AppearEffect
{
    /// <summary>In seconds; 0 or less plays until stopped.</summary>
    public float duration = 3;

    private float _time_end;
    private BodyPlacement _placed;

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
        if (appear == null || _placed.Holds(appear, appear.GetAlignHeight(AlignType.Center), Transform))
            return;

        Transform.Position = appear.GetAlignPos(AlignType.Center);
        Transform.Rotation = appear.Transform.Rotation;
        _placed.Placed(Transform);
    }
}
