using resource;

public delegate void ParseDataHandler(DownloadItem2 item);

/// <summary>Runs parsers off the main thread, in the order they were added, until told that no more will come.</summary>
public class ParseDataThread
{
    private const int MaxSleepMs = 1000;

    private readonly Queue<DataInfo> _data_list = new();
    private readonly AutoResetEvent _has_data_event = new(false);
    private readonly Thread _thread;
    private volatile bool _can_stop;
    private BackgroundWork _stopping;
    private volatile string _error;

    public ParseDataThread()
    {
        // In the background, so that a loader abandoned half-way doesn't keep the process alive.
        _thread = new Thread(Run) { Name = nameof(ParseDataThread), IsBackground = true };
        _thread.Start();
    }

    public bool IsDone => _stopping is { IsOver: true };

    /// <summary>The latest failure of a parser.</summary>
    public string Error => _error;

    public void Add(string name, DownloadItem2 item, ParseDataHandler handler)
    {
        lock (_data_list)
            _data_list.Enqueue(new DataInfo(name, item, handler, BackgroundWork.Begin()));
        _has_data_event.Set();
    }

    public void SetCanStop()
    {
        _stopping ??= BackgroundWork.Begin();
        _can_stop = true;
        _has_data_event.Set();
    }

    /// <summary>
    /// Runs a parser on the calling thread. Returns its failure, which it has logged, or null. A listed file that fails to parse is
    /// marked damaged, so that it is fetched again. The failure names no stack: it may end up in front of the player.
    /// </summary>
    internal static string Parse(string name, DownloadItem2 item, ParseDataHandler handler)
    {
        try
        {
            handler(item);
            return null;
        }
        catch (Exception e)
        {
            var error = string.Format("parse error! info:{0}, err:{1}", name, e.Message);
            Log.LogError("{0}\n{1}", error, e.StackTrace);
            if (item.info != null)
                FileManager.MarkDamaged(item.info);
            return error;
        }
    }

    private void Run()
    {
        while (true)
        {
            // Read before the queue: an entry added just before the flag was set is then still found.
            var lastLook = _can_stop;
            DataInfo next;
            lock (_data_list)
                _data_list.TryDequeue(out next);

            if (next != null)
                ParseQueued(next);
            else if (lastLook)
                break;
            else
                _has_data_event.WaitOne(MaxSleepMs);
        }
        _stopping.End();
    }

    private void ParseQueued(DataInfo entry)
    {
        _error = Parse(entry.name, entry.item, entry.handler) ?? _error;
        entry.job.End();
    }

    private sealed record DataInfo(string name, DownloadItem2 item, ParseDataHandler handler, BackgroundWork job);
}
