using entity;

/// <summary>Which tutorial guides the character has finished.</summary>
public sealed class TaskGuideModel : Model
{
    public TaskGuideControl control;

    /// <summary>Sent with the delivery of the career quest. Both stay 0: the career travels in a request of its own.</summary>
    public int select_career;

    public int select_weapond_idx;

    // Reported and not yet seen in the character's flags. Every function that opens retires the guides of the others, and a level
    // that opens many would otherwise report each of them once for every function, hundreds of messages in one frame.
    private readonly HashSet<int> _reported = [];

    public bool IsGuideComplete(int guide_id) =>
        PluginMM.role.model.role?.guides is { } flags && guide_id >= 1 && guide_id <= flags.Length && flags[guide_id - 1] == 1;

    public void SendRsyncGuide(int idx, bool has_block)
    {
        if (!IsGuideComplete(idx) && _reported.Add(idx))
            SendGuide(idx);
    }

    /// <summary>After a log-in or a scene change the flags are the server's again, and a report lost with a link is made anew.</summary>
    public void ForgetReports() => _reported.Clear();

    /// <summary>A guide that the flags show done, and that is later set back, is reported again when it is finished again.</summary>
    public void ForgetConfirmedReports() => _reported.RemoveWhere(IsGuideComplete);

    /// <summary>The flag comes back in an update of the character's record.</summary>
    public void SendGuide(int idx) => PluginApp.network.SendProto(new C2M_CHARACTERS_RSYNC_GUIDE { idx = idx });
}
