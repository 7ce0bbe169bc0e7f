using vorl_effect;

namespace vorl_anim;

public sealed partial class AnimAppear
{
    /// <summary>Where all looping clips of the body count from, so that they keep one phase.</summary>
    public float LoopStartTime;

    /// <summary>The action effect that plays on the body, set and cleared by that effect.</summary>
    [NotStored] public EffectPlayer last_ae;

    private PlayList _play_list;
    private ClipPlayer _anim;
    private IPartAnim _part_anim;
    private ClipArchives _abs;
    private ActionAdjustType _act_adjust_out;

    // Resolves clip names: the bundle being loaded, else the one on show.
    private AnimBundle _get_clip;

    private bool _has_play_anim;
    private bool _has_report_error;
    private float _pause_anim_expire;
    private string _top_act;

    // The play list's version at the last walk of its records, and whether one of them was still loading then. While the body plays
    // the list, the list tells it of each change; one that has lost the list to another body compares the version instead.
    private int _records_seen = -1;
    private bool _records_loading;
    private bool _records_changed = true;
    private bool _records_lost;

    public event Action<string> OnAnimEvent;

    public ClipPlayer Anim => _anim;

    public PlayList PlayList => _play_list;

    public bool IsPauseAnim => _pause_anim_expire > 0;

    public bool IsPlayingActionEffect => last_ae != null && last_ae.IsPlaying;

    /// <summary>What the body, as a mount, asks of its rider.</summary>
    public ActionAdjustType ActionAdjustBody => _get_clip?.adjust_body ?? ActionAdjustType.None;

    /// <summary>What the body's mount asks of it.</summary>
    public ActionAdjustType ActionAdjustOut
    {
        get => _act_adjust_out;
        set
        {
            if (_act_adjust_out == value)
                return;

            _act_adjust_out = value;
            _play_list.ReplayActions();
        }
    }

    // Destruction is deferred, so the list may already be playing on the body that replaces this one.
    private bool OwnsPlayList => ReferenceEquals(_play_list._appear, this);

    public void FireAnimEvent(string name) => OnAnimEvent?.Invoke(name);

    public string GetClipName(ActionTypeDetail act2, int index) => _get_clip?.GetClipName(act2, index, _act_adjust_out);

    /// <summary>Finds the record's clip and starts loading it. It starts to play in a late update.</summary>
    public void PlayAction(PlayRecord rec) => PlayAction(rec, is_replay: false);

    /// <summary>
    /// A replayed record was asked of the body before this one, which may be of another kind altogether (a temporary
    /// look can turn a character into a creature mid-swing): what this body can't play is left, and is no fault.
    /// </summary>
    internal void ReplayAction(PlayRecord rec) => PlayAction(rec, is_replay: true);

    private void PlayAction(PlayRecord rec, bool is_replay)
    {
        rec._clipname = GetClipName(rec.act2, rec.index);
        if (rec._clipname != null)
        {
            rec._ab = _abs.Get(rec._clipname, _master.LoadingSpeed);
            rec._flag = PlayFlags.Loading;
            _play_list.NoteChange();
        }
        else if (_visible && !_has_report_error && !is_replay)
        {
            _has_report_error = true;
            EngineLog.Error(string.Format("PlayAction, 找不到动作! master:{0}, rec:{1}, tmp:{2}", _master, rec, Log.tmp));
        }
        _part_anim?.PlayAction(rec);
    }

    public void StopState(PlayRecord rec)
    {
        if (rec._state is not { Enabled: true } state)
            return;

        if (rec.fade && _anim != null)
            _anim.Blend(state.Name, 0);
        else
            state.Enabled = false;
    }

    public void PauseAnim(float duration)
    {
        _pause_anim_expire = AppTime.time + duration;
        ApplySpeeds();
    }

    public void UnpauseAnim()
    {
        _pause_anim_expire = 0;
        ApplySpeeds();
    }

    public void SetActionTime(int layer, float time)
    {
        foreach (var rec in _play_list._list)
        {
            if (rec.layer == layer && rec is { _flag: PlayFlags.Playing, _state: { } state })
            {
                state.Time = time;
                return;
            }
        }
    }

    public void Sample()
    {
        if (_anim != null)
            _anim.Sample();
    }

    private void InitActions(PlayList plist)
    {
        _play_list = plist;
        _play_list.SetAppear(this);
        _records_seen = -1;
        (_records_changed, _records_lost) = (true, false);
        _act_adjust_out = ActionAdjustType.None;
        _abs = new ClipArchives(this);
        LoopStartTime = AppTime.time;
    }

    /// <summary>
    /// Reads the clips of standing, walking and running, which came with the body, and binds them to its skeleton, so that a body
    /// that sets off or stops later takes nothing from the frame in which it does.
    /// </summary>
    private void PrepareStandClips()
    {
        if (_anim == null)
            return;

        foreach (var act in AnimBundle.StandActions)
        {
            if (GetClipName(act, 0) is not { } name)
                continue;

            var archive = _abs.Get(name, _master.LoadingSpeed);
            if (archive.IsDone && string.IsNullOrEmpty(archive.Error) && archive.LoadAsset<Clip>(null, false) is { } clip)
                _anim.Prepare(clip, name);
        }
    }

    /// <summary>Forgets the states of the skeleton before. The first one on the new skeleton has nothing to fade in from.</summary>
    private void UsePlayer(ClipPlayer player)
    {
        if (ReferenceEquals(_anim, player))
            return;

        _anim = player;
        _has_play_anim = false;
        if (OwnsPlayList)
            _play_list._list.ForEach(rec => rec._state = null);
    }

    private void EndActions()
    {
        if (OwnsPlayList)
        {
            _play_list.Unbind();
            _play_list.SetAppear(null);
        }

        _abs.ReleaseAll();
        _pause_anim_expire = 0;
    }

    /// <summary>Looks up again the actions that were requested while another body was loading.</summary>
    private void ReplayStrayActions()
    {
        if (_get_clip == null)
            return;

        foreach (var rec in _play_list._list.Where(rec => rec._flag != PlayFlags.None))
        {
            if (rec._flag != PlayFlags.Playing || rec._clipname != GetClipName(rec.act2, rec.index))
                ReplayAction(rec);
        }
    }

    private void UpdateActions()
    {
        // With nothing loading and no record changed since the last walk, a walk would start nothing and find the same top.
        if (_records_loading || _records_changed || (_records_lost && _records_seen != _play_list.Version))
            WalkActions();

        if (IsPauseAnim && _pause_anim_expire <= AppTime.time)
            UnpauseAnim();
    }

    /// <summary>From the play list that this body plays, when a record changes.</summary>
    internal void NoteRecordsChanged() => _records_changed = true;

    /// <summary>From the play list, when another body takes it or it is let go.</summary>
    internal void LoseRecords() => _records_lost = true;

    private void WalkActions()
    {
        // Taken first: a record that a start stops is walked again in the next frame.
        _records_seen = _play_list.Version;
        _records_changed = false;
        _records_loading = false;
        PlayRecord top = null;
        foreach (var rec in _play_list._list)
        {
            if (rec._flag == PlayFlags.Loading && rec._ab.IsDone)
                StartState(rec);
            _records_loading |= rec._flag == PlayFlags.Loading;
            if (rec._flag == PlayFlags.Playing && (top == null || rec.layer > top.layer))
                top = rec;
        }

        if (top?.act != _top_act)
        {
            _top_act = top?.act;
            UpdateWeaponVisible();
        }
    }

    private void StartState(PlayRecord rec)
    {
        var clip = rec._ab.LoadAsset<Clip>(null, true);
        float time = AppTime.time - (rec.wrap_mode == WrapMode.Loop ? LoopStartTime : rec.time_start);
        if (clip == null || (time >= clip.Length && !AnimUtils.IsLoop(rec.wrap_mode)))
        {
            _play_list.StopAction(rec, stop_state: true);
            return;
        }

        StopState(rec);
        var state = _anim.AddClip(clip, rec._clipname);
        state.Time = time;
        state.Layer = rec.layer;
        state.Wrap = rec.wrap_mode;
        state.Weight = rec.fade && _has_play_anim ? 0 : 1;
        state.Speed = GetStateSpeed(rec);
        _has_play_anim = true;

        if (rec.stop_same_layer)
            _anim.CrossFade(state.Name, AnimDefs.CrossFadeTime);
        else
            _anim.Blend(state.Name, 1, AnimDefs.CrossFadeTime);
        rec._flag = PlayFlags.Playing;
        rec._state = state;
    }

    private float GetStateSpeed(PlayRecord rec) => IsPauseAnim ? 0 : _play_list.GetSpeed(rec);

    private void ApplySpeeds()
    {
        foreach (var rec in _play_list._list)
        {
            if (rec._state != null)
                rec._state.Speed = GetStateSpeed(rec);
        }
    }
}
