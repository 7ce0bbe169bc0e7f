using entity;

/// <summary>Which tutorial guides the character has finished.</summary>
public sealed class TaskGuideModel : Model
{
    public TaskGuideControl control;

    /// <summary>Sent with the delivery of the career quest. Both stay 0: the career travels in a request of its own.</summary>
    public int select_career;

    public int select_weapond_idx;

    public bool IsGuideComplete(int guide_id) =>
        PluginMM.role.model.role?.guides is { } flags && guide_id >= 1 && guide_id <= flags.Length && flags[guide_id - 1] == 1;

    public void SendRsyncGuide(int idx, bool has_block)
    {
        if (!IsGuideComplete(idx))
            SendGuide(idx);
    }

    /// <summary>The flag comes back in an update of the character's record.</summary>
    public void SendGuide(int idx) => PluginApp.network.SendProto(new C2M_CHARACTERS_RSYNC_GUIDE { idx = idx });
}
