/*
 * Queues reports and posts them from a single background task. SendReport stamps each table with
 * its type, device and player, queues it and starts the task if it is idle; _SendReports then
 * turns each table into a form and waits for its post.
 */
using System.Collections;

/// <summary>
/// The lower-cased member name is what gets posted, SysInfo as "sysinfo", so renaming a member
/// changes the data sent.
/// </summary>
public enum ReportType
{
    SysInfo,
    Crash,
    Phase,
    Error,
    State,
    Log,
}

/// <summary>Posts reports one at a time. After a failed post, which is dropped, the rest wait until another report comes.</summary>
public class ReportModel : Model
{
    private readonly Queue<ReportInfo> _rep_list = new();
    private Task _rep_task;

    /// <param name="callback">Runs when the post has succeeded.</param>
    public void SendReport(string url, ReportType type, Hashtable data, Action callback = null)
    {
        data["type"] = type.ToString().ToLowerInvariant();
        data["guid"] = Device.UniqueId;
        data["player_id"] = BaseMM.login?.model.account_info?.pid;
        _rep_list.Enqueue(new ReportInfo(url, type, data, callback));

        _rep_task ??= new Task(true);
        // A running task needs no restart, because its loop looks at the queue again after each
        // successful post.
        if (!_rep_task.IsRunning)
            _rep_task.Start(_SendReports());
    }

    /// <summary>
    /// Null values are left out, such as player_id before login; the others become text and pass
    /// through SecretMask before they enter the form.
    /// </summary>
    private static HttpForm ToForm(Hashtable data)
    {
        var form = new HttpForm();
        foreach (DictionaryEntry field in data)
        {
            if (field.Value != null)
                form.Add(field.Key.ToString(), SecretMask.Apply(ValueText.Of(field.Value)));
        }
        return form;
    }

    private IEnumerator _SendReports()
    {
        while (_rep_list.TryDequeue(out ReportInfo report))
        {
            using var www = new WWWLoader(report.url, null, ToForm(report.data));
            yield return Task.Call(www.Wait());
            if (www.HasError)
            {
                Log.LogError("send report failed!");
                yield break;
            }
            report.callback?.Invoke();
        }
    }

    public sealed record ReportInfo(string url, ReportType type, Hashtable data, Action callback);
}
