using System.Net;

public partial class WWWLoader
{
    private bool _has_use_ip;
    private bool _has_use_url;
    private string _used_url;
    private string _used_host;
    private bool _phase_ended;
    private int _retry;
    private float _last_time;
    private float _last_prog;
    private float _stretch_start;
    private long _stretch_bytes;

    private bool IsPost => _raw_form1 != null || _raw_form2 != null;

    public void CheckIsDone()
    {
        if (_is_done)
            return;

        if (_req == null)
            TryAgainOrFail("no req");
        else if (!_req.IsDone)
            WatchProgress();
        else if (_req.Error != null)
            OnRequestFailed();
        else
            OnRequestSucceeded();
    }

    private void OnRequestSucceeded()
    {
        _is_done = true;
        _loaded_bytes = _req.Bytes;
        DisposeRequest();
    }

    private void OnRequestFailed()
    {
        // Asking the same place again would get the same answer.
        _phase_ended = (HttpStatusCode)_req.Status is HttpStatusCode.NotFound or HttpStatusCode.Forbidden ||
            _req.Error.StartsWith(HttpTransfer.FileMissing, StringComparison.Ordinal) ||
            _req.Error.Contains(HttpTransfer.HostMissing, StringComparison.Ordinal);

        // Whichever address is asked, the same file comes back too long: its server and its list disagree. A disk that could not
        // take the answer would not take it again either.
        if (_req.Error.StartsWith(HttpTransfer.BodyTooLong, StringComparison.Ordinal) ||
            _req.Error.StartsWith(HttpTransfer.WriteFailed, StringComparison.Ordinal))
            SetError(_req.Error);
        else
            TryAgainOrFail(_req.Error);
    }

    private void WatchProgress()
    {
        var now = AppTime.unscaledTime;
        var progress = IsPost ? _req.UploadProgress : _req.DownloadProgress;
        if (progress > _last_prog)
        {
            _last_prog = progress;
            _last_time = now;
        }
        else if (now - _last_time >= time_out)
        {
            TryAgainOrFail(string.Format("time out, time_start:{0:f3}, time_last:{1:f3}, time_now:{2:f3}, time_pass:{3:f3}, time_out:{4}",
                _time_start, _last_time, now, now - _last_time, time_out));
            return;
        }

        if (!IsPost)
            WatchRate(now);
    }

    /// <summary>
    /// A byte now and then is progress, but a server that sends no more would keep the player waiting for hours: from the answer's
    /// first byte on, each stretch of <see cref="time_out"/> seconds must bring <see cref="LeastBytesPerSecond"/> or end it. Listed in
    /// docs/departures.md.
    /// </summary>
    private void WatchRate(float now)
    {
        var received = _req.Received;
        if (_stretch_start < 0)
        {
            if (received > 0)
                _stretch_start = now;
            return;
        }
        if (now - _stretch_start < time_out)
            return;

        var brought = received - _stretch_bytes;
        if (brought < (long)LeastBytesPerSecond * time_out)
        {
            TryAgainOrFail(string.Format("too slow, {0:N0} bytes in {1:f3} s, least:{2:N0}B/s, time_start:{3:f3}, time_now:{4:f3}",
                brought, now - _stretch_start, LeastBytesPerSecond, _time_start, now));
            return;
        }
        _stretch_start = now;
        _stretch_bytes = received;
    }

    private void TryAgainOrFail(string error)
    {
        try
        {
            if (StartLoad())
                return;
        }
        catch (Exception e)
        {
            error = e.Message;
        }
        SetError(error);
    }

    /// <summary>False when every try of both phases has been used.</summary>
    private bool StartLoad()
    {
        var phaseGoesOn = _used_url != null && !_phase_ended && _retry < max_retry;
        if (!phaseGoesOn && !StartNextPhase())
            return false;

        _retry++;
        _last_time = AppTime.unscaledTime;
        _last_prog = 0;
        _stretch_start = -1;
        _stretch_bytes = 0;

        // A different address each time gets past a proxy that has cached the failure.
        _cur_url = _used_url;
        if (_retry > 1 && DownloadHelper.IsHttp(_used_url))
            _cur_url += (_used_url.Contains('?') ? "&" : "?") + "_retry=" + _retry;

        DisposeRequest();
        _req = IsPost
            ? HttpTransfer.Post(_cur_url, _raw_form1 ?? new HttpForm(_raw_form2), _used_host, max_bytes, save_to)
            : HttpTransfer.Get(_cur_url, _used_host, max_bytes, save_to);
        return true;
    }

    private bool StartNextPhase()
    {
        var urlFirst = !IsPost && StringUtils3.StartsWithEx(_raw_url, "https:");
        if (_raw_ip != null && !_has_use_ip && (_has_use_url || !urlFirst))
        {
            // The scheme stays: over https the server at the backup address must still prove that it is the named host.
            _has_use_ip = true;
            _used_url = NetworkUtils.ReplaceHost2Ip(_raw_url, _raw_ip, out _used_host);
        }
        else if (!_has_use_url)
        {
            _has_use_url = true;
            _used_url = _raw_url;
            _used_host = null;
        }
        else
        {
            return false;
        }

        _retry = 0;
        _phase_ended = false;
        return true;
    }

    private void SetError(string err)
    {
        _error = err;
        _is_done = true;

        // Stops a stalled transfer, but keeps it for GetDetailInfo.
        _req?.Dispose();
        OnLoadError?.Invoke(err);
    }
}
