/*
 * Runs the tries strictly one after another, without a timer: each read of IsDone takes at most
 * one step, either starting a try or storing its outcome. Three tries therefore need at least six
 * reads, and with a count of zero it is done at once.
 */
using System.Net.NetworkInformation;

namespace network;

/// <summary>Measures round trips to an address, one try after another. Asking <see cref="IsDone"/> drives it.</summary>
public sealed class MyPing(string ip, int count)
{
    private const int PatienceMs = 3000;
    private const int NoAnswer = 999;

    /// <summary>The milliseconds of each try.</summary>
    public readonly int[] results = new int[count];

    private System.Threading.Tasks.Task<int> _try;
    private float _deadline;
    private int _finished;

    public bool IsDone
    {
        get
        {
            if (_finished < results.Length)
                Step();
            return _finished == results.Length;
        }
    }

    private void Step()
    {
        if (_try == null)
        {
            _try = MeasureOnce();
            _deadline = AppTime.time + PatienceMs / 1000f;
        }
        else if (_try.IsCompleted || AppTime.time > _deadline)
        {
            // Result is read only after success, so this neither blocks nor throws; a failed or
            // overdue try is stored as NoAnswer.
            results[_finished++] = _try.IsCompletedSuccessfully ? _try.Result : NoAnswer;
            _try = null;
        }
    }

    private async System.Threading.Tasks.Task<int> MeasureOnce()
    {
        using var ping = new Ping();
        PingReply reply = await ping.SendPingAsync(ip, PatienceMs).ConfigureAwait(false);
        return reply.Status == IPStatus.Success ? (int)reply.RoundtripTime : NoAnswer;
    }
}
