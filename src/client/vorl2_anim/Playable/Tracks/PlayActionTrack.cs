namespace vorl_anim.playable;

/// <summary>Plays actions on the body that the effect belongs to, and carries a skill's markers.</summary>
public sealed class PlayActionTrack : Track;

/// <summary>One action on a <see cref="PlayActionTrack"/>.</summary>
public sealed class PlayActionAsset : ClipAsset
{
    public string act_id;
    public WrapMode wrap_mode;
    public bool fade;

    public override ClipBehaviour CreateBehaviour(SceneObject owner) => new PlayActionBehaviour(this, owner);
}

/// <summary>Keeps an action on the body's play list for the length of its clip.</summary>
public sealed class PlayActionBehaviour(PlayActionAsset asset, SceneObject owner) : ClipBehaviour
{
    private readonly PlayActionAsset _asset = asset;
    private readonly SceneObject _owner = owner;
    private AppearEffect _appear;
    private AnimAppear _last_anim;
    private float _time_last;

    private AnimAppear Body => _appear != null ? _appear.GetAppear(AppearUsage.Body) : null;

    public override void Prepared() => _appear = _owner.GetComponent<AppearEffect>();

    public override void Entered()
    {
        _last_anim = Body;
        if (_last_anim == null)
        {
            return;
        }

        PlayRecord record = _last_anim.PlayList.PlayAction(_asset.act_id, _appear.act_layer, stop_same_layer: true);
        record.wrap_mode = _asset.wrap_mode;
        record.fade = _asset.fade;
        record.time_start = Clock.Time - LocalTime;
        _time_last = LocalTime;
    }

    public override void Evaluate()
    {
        if (Body == null)
        {
            return;
        }

        // The timeline has looped or jumped back, which an action that doesn't loop by itself has to follow.
        if (LocalTime < _time_last && _asset.wrap_mode != WrapMode.Loop)
        {
            Entered();
        }

        _time_last = LocalTime;
    }

    public override void Left()
    {
        AnimAppear body = _last_anim != null ? _last_anim : Body;
        if (body != null)
        {
            body.PlayList?.StopAction(_asset.act_id);
        }
    }
}
