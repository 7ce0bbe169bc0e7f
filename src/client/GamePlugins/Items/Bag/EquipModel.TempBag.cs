/*
 * Mirrors the server's temporary bag: a snapshot replaces the local copy whole, a deletion is
 * subtracted from it, and both raise the same change event. Fetch requests leave the copy as it
 * is.
 */
using entity;

// The temporary bag holds what didn't fit, until it is fetched or expires.
public partial class EquipModel
{
    /// <summary>Null until the first snapshot.</summary>
    public M2C_TMP_PACKAGE_INFO_GET tmp_info;
    public readonly MyEvent EquipsTmpChangeEvent = new();

    /// <summary>
    /// Sends the up_ltime of the snapshot held, or 0 before there is one.
    /// </summary>
    public void RequestTmpBagInfo() => Send(new C2M_TMP_PACKAGE_INFO_GET { up_ltime = tmp_info?.up_ltime ?? 0 });

    public void RequestFetchTmp(TmpPackageItem item) =>
        Send(new C2M_TMP_PACKAGE_FETCH { id = item.id, equip_id = item.equip_id, expire = item.expire });

    public void RequestFetchAllBags() => Send(new C2M_TMP_PACKAGE_FETCH_ALL());

    public void RecvTmpBagInfo(M2C_TMP_PACKAGE_INFO_GET data)
    {
        tmp_info = data;
        EquipsTmpChangeEvent.Invoke();
    }

    public void RecvDelInfo(M2C_TMP_PACKAGE_DEL data)
    {
        if (tmp_info?.items == null || data.id2num == null)
            return;

        // An id missing from id2num loses 0. An entry of 5 that loses 5 reaches 0 and is filtered
        // out below.
        foreach (TmpPackageItem entry in tmp_info.items)
            entry.num -= data.id2num.GetValueOrDefault(entry.id);
        tmp_info.items = Array.FindAll(tmp_info.items, entry => entry.num != 0);
        EquipsTmpChangeEvent.Invoke();
    }
}
