namespace vorl_anim;

/// <summary>The actions requested of a body. They live here and not in its skeleton, so that a rebuilt body plays on.</summary>
public sealed class PlayList
{
    public bool DumpPlayAction;

    // Stopped records stay, to be reused.
    internal readonly List<PlayRecord> _list = new(10);
    internal AnimAppear _appear;
    private bool _backward_layer_1;

    /// <summary>
    /// Grows whenever a record is added, dropped, or gets another layer or flag, so that a body can tell in one look that what it
    /// worked out from the records last still holds.
    /// </summary>
    internal int Version { get; private set; }

    public void SetAppear(AnimAppear appear)
    {
        // A body that no longer plays the list is not told of its changes, so it goes back to telling them by the count.
        if (_appear != null && !ReferenceEquals(_appear, appear))
            _appear.LoseRecords();
        _appear = appear;
    }

    public PlayRecord PlayAction(string act, int layer, bool stop_same_layer)
    {
        // The states run on, for the new one to fade in over them.
        if (stop_same_layer)
            StopLayer(layer, stop_state: false);

        var rec = FindAction(act);
        if (rec == null)
            _list.Add(rec = new PlayRecord { act = act, act2 = AnimUtils.TryParse_ActionTypeDetail(act) });

        Changed();
        rec.layer = layer;
        rec.stop_same_layer = stop_same_layer;
        rec.speed = 1;
        rec._flag = PlayFlags.Wait;
        rec.time_start = AppTime.time;
        if (_appear != null)
            _appear.PlayAction(rec);
        return rec;
    }

    /// <summary>Makes stopped records of the actions now, so that asking for one of them later allocates nothing.</summary>
    public void Prepare(IEnumerable<string> acts)
    {
        foreach (string act in acts)
        {
            if (FindAction(act) == null)
                _list.Add(new PlayRecord { act = act, act2 = AnimUtils.TryParse_ActionTypeDetail(act) });
        }
        Changed();
    }

    public PlayRecord FindAction(string act)
    {
        foreach (var rec in _list)
        {
            if (rec.act == act)
                return rec;
        }
        return null;
    }

    public void StopAction(PlayRecord rec, bool stop_state)
    {
        if (rec._flag == PlayFlags.None)
            return;

        rec._flag = PlayFlags.None;
        Changed();
        if (stop_state && _appear != null)
            _appear.StopState(rec);
    }

    public void StopAction(string name)
    {
        if (FindAction(name) is { } rec)
            StopAction(rec, stop_state: true);
    }

    public void StopLayer(int layer, bool stop_state)
    {
        foreach (var rec in _list)
        {
            if (rec.layer == layer)
                StopAction(rec, stop_state);
        }
    }

    public void StopAll() => _list.ForEach(rec => StopAction(rec, stop_state: true));

    public void Clear()
    {
        _list.Clear();
        Changed();
    }

    /// <summary>Lets the records go from the body that played them.</summary>
    internal void Unbind()
    {
        _list.ForEach(rec => rec.Unbind());
        Changed();
    }

    /// <summary>For a record's flag set from outside the list.</summary>
    internal void NoteChange() => Changed();

    // The body that plays the list is told at once, so that it need not read the count every frame.
    private void Changed()
    {
        Version++;
        _appear?.NoteRecordsChanged();
    }

    public void ReplayActions()
    {
        if (_appear == null)
            return;

        foreach (var rec in _list.Where(rec => rec._flag != PlayFlags.None))
            _appear.ReplayAction(rec);
    }

    public PlayList Clone()
    {
        var clone = new PlayList { _backward_layer_1 = _backward_layer_1, DumpPlayAction = DumpPlayAction };
        clone._list.AddRange(_list.Select(rec => rec.CloneRequest()));
        return clone;
    }

    /// <summary>Runs the base layer backwards, for walking away while aiming.</summary>
    public void SetBackwardLayer1(bool flag)
    {
        _backward_layer_1 = flag;
        foreach (var rec in _list)
        {
            if (rec is { layer: ObjAnimLayer.Base, _flag: PlayFlags.Playing, _state: { } state })
                state.NormalisedSpeed = flag ? -1 : 1;
        }
    }

    public float GetSpeed(PlayRecord rec) => _backward_layer_1 && rec.layer == ObjAnimLayer.Base ? -rec.speed : rec.speed;

    public bool IsPlaying(PlayRecord rec) => rec._flag switch
    {
        PlayFlags.None => false,
        PlayFlags.Wait or PlayFlags.Loading => true,
        PlayFlags.Playing => rec.wrap_mode != WrapMode.Once || rec._state is { Enabled: true },
        _ => throw new InvalidOperationException(string.Format("Unknown flag:{0}", rec._flag)),
    };

    public bool IsPlaying(string act) => FindAction(act) is { } rec && IsPlaying(rec);

    /// <summary>Whether anything plays on this layer or above it.</summary>
    public bool IsPlayingUps(int layer)
    {
        foreach (var rec in _list)
        {
            if (rec.layer >= layer && IsPlaying(rec))
                return true;
        }
        return false;
    }
}
