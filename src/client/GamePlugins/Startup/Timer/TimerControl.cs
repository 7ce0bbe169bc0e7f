using System.Collections;
using entity;

/// <summary>Keeps the copy of the server's clock current, and announces the server's midnight and its 5 o'clock reset.</summary>
public sealed class TimerControl : Control
{
    /// <summary>A change of day is seen a little late, so that the server has surely seen it first.</summary>
    private const int LatenessMs = 3000;

    public readonly MyEvent DayZeroChangeEvent = new();
    public readonly MyEvent DayFiveChangeEvent = new();

    /// <summary>The seconds between time requests.</summary>
    public float GET_TIME_CD = 30;

    /// <summary>The number of requests sent each time.</summary>
    public int SEND_MULTIP = 1;

    public TimerModel model;

    private Task _task;
    private bool _should_restart;
    private float _last_request_time;
    private int? _last_day;
    private bool _has_fired_zero;

    public static int GetNowDay() => TimeUtils.GetServerTimeAsDateTime_Offset(-LatenessMs).Day;

    public static int GetPassHour() => TimeUtils.GetServerTimeAsDateTime_Offset(-LatenessMs).Hour;

    public void StartSyncServerTime() => (_task ??= new Task(true)).Start(_SyncServerTime());

    protected override void Created() => Stage.FocusChanged += OnApplicationFocus;

    protected override void Destroyed() => Stage.FocusChanged -= OnApplicationFocus;

    private void OnApplicationFocus(bool has_focus) => _should_restart |= has_focus;

    private IEnumerator _SyncServerTime()
    {
        _last_day = null;
        _has_fired_zero = false;
        _should_restart = true;
        while (true)
        {
            RequestTimeIfDue();
            if (model.HasServerTime)
                AnnounceNewDay();

            // Null rather than 0, which would be boxed anew in every frame.
            yield return null;
        }
    }

    private void RequestTimeIfDue()
    {
        if (!_should_restart && Clock.UnscaledTime - _last_request_time < GET_TIME_CD)
            return;

        _should_restart = false;
        _last_request_time = Clock.UnscaledTime;
        for (int sent = 0; sent < SEND_MULTIP && PluginApp.network.IsConnected; sent++)
            model.SendGetServerTime();
    }

    private void AnnounceNewDay()
    {
        int day = GetNowDay();
        if (day == (_last_day ??= day))
            return;

        if (!_has_fired_zero)
        {
            _has_fired_zero = true;
            PluginMM.FireOnDayZeroChange();
            DayZeroChangeEvent.Invoke();
        }

        if (GetPassHour() >= PlayDefs.RESET_AT_HOUR)
        {
            _last_day = day;
            _has_fired_zero = false;
            PluginMM.FireOnDayFiveChange();
            DayFiveChangeEvent.Invoke();
        }
    }
}
