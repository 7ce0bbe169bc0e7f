using entity;

/// <summary>Many boxes are opened a batch at a time.</summary>
public static class BoxBatches
{
    public const int Size = 20;

    /// <summary>The flag of a request that is part of a run.</summary>
    public const int BatchFlag = 1;

    /// <summary>The flag of a request that stands alone.</summary>
    public const int SingleFlag = 2;

    /// <summary>Requests the next batch and takes it off the list, whose records must not be the bag's own.</summary>
    public static void OpenNext(List<EquipItem> pending)
    {
        EquipItem box = pending[0];
        int count = Math.Min(box.stack_num, Size);
        PluginMM.equip.model.RequestOpenBox(box.equip_id, box.order_by, count, BatchFlag);
        box.stack_num -= count;
        if (box.stack_num == 0)
            pending.RemoveAt(0);
    }
}
