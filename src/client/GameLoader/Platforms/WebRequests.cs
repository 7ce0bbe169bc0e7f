using System.Collections;

/// <summary>The few forms that the start-up's requests take.</summary>
public static class WebRequests
{
    private const int BriefTimeOut = 5;

    /// <summary>Gives up early, for a request that the player is waiting for.</summary>
    public static WWWLoader Brief(this WWWLoader www, int tries)
    {
        www.max_retry = tries;
        www.time_out = BriefTimeOut;
        return www;
    }

    /// <summary>A routine that ends when the request is done. The request is abandoned if the routine is stopped before that.</summary>
    public static IEnumerator Wait(this WWWLoader www)
    {
        Task.SetLeave(www.DisposeRequest);
        while (!www.IsDone)
            yield return 0;
    }

    /// <summary>Asks for the URL, and again through each backup address in turn until an answer is JSON of the wanted kind.</summary>
    public static IEnumerator GetJson<T>(string url, string first_ip, IEnumerable<string> backup_ips, OutObj<WWWLoader> last)
    {
        last.obj = new WWWLoader(url, first_ip).Brief(tries: 2);
        yield return Task.Call(last.obj.Wait());
        foreach (string ip in backup_ips)
        {
            if (JsonAnswer.Read(last.obj) is T)
                yield break;

            last.obj = new WWWLoader(url, ip).Brief(tries: 1);
            yield return Task.Call(last.obj.Wait());
        }
    }
}
