using System.Collections;
using entity;
using protobuf;

/// <summary>The client's copy of the bag ("package") and of what is worn. It only mirrors the server and asks it.</summary>
public partial class EquipModel : Model
{
    /// <summary>The go-to action that uses an item.</summary>
    public const int UseAction = 1008;

    /// <summary>Details by instance id, fetched on demand.</summary>
    public Dictionary<int, ChEquip> chEquipt;
    public readonly MyEvent EquipDetailEvent = new();
    public readonly MyEvent EquipsDetailEvent = new();

    /// <summary>Every open cell by its position, the empty ones too.</summary>
    public Dictionary<int, EquipItem> bagEquip;
    public readonly MyEvent PackageChangeEvent = new();

    /// <summary>What one cell gained, by item id. The table is only valid during the call.</summary>
    public readonly MyEvent<Hashtable> EquipShowFontsChangeEvent = new();
    public readonly MyEvent<Dictionary<int, int>> EquipShowFontsChangeEvent2 = new();

    public Dictionary<int, EquipItem> weaponEquip;
    public readonly MyEvent RoleEquipItemsChangeEvent = new();

    /// <summary>Worn armour ("fangju") by slot.</summary>
    public Dictionary<int, EquipItem> fjEquip;

    /// <summary>Carries the number of cells that are missing.</summary>
    public readonly MyEvent<int> PackageNotEnoughEvent = new();
    public readonly MyEvent<M2C_FUNCTION_EQUIPS_OPEN_BAOXIANG> OpenBoxChangeEvent = new();
    public readonly MyEvent EquipSellChangeEvent = new();
    public readonly MyEvent<M2C_PET_SUIPIAN_COMPOSE> PetCombineChangeEvent = new();

    /// <summary>How far the event ("yunying") items that the server defines at run time have been received.</summary>
    public int max_id;
    public readonly int[] action_ids = [UseAction];

    private static Character Role => PluginMM.role.model.role;

    public override void OnAppInit()
    {
        chEquipt = [];
        weaponEquip = [];
        bagEquip = [];
        fjEquip = [];
        OpcodeMap.AddCallback_Protobufs(this);
    }

    public override void OnRestart()
    {
        chEquipt.Clear();
        weaponEquip.Clear();
        bagEquip.Clear();
        fjEquip.Clear();
        tmp_info = null;
    }

    /// <summary>Takes the bag and the worn items from the character record.</summary>
    public void InitAllData()
    {
        StoreAll(Role.packages, bagEquip, PackageChangeEvent);
        StoreAll(Role.weapon_items, weaponEquip, RoleEquipItemsChangeEvent);
        StoreAll(Role.armor_items, fjEquip, RoleEquipItemsChangeEvent);
    }

    public void RecvGetPackages(M2C_PACKAGE_GET_PACKAGE data)
    {
        bagEquip.Clear();
        StoreAll(data.packages ?? [], bagEquip, PackageChangeEvent);
    }

    public void UpdatePackages(M2C_PACKAGE_UPDATE_PACKAGE data)
    {
        var gains = new Hashtable();
        foreach (ChPackageItem received in data.packages ?? [])
        {
            gains.Clear();
            MergeCell(received, gains);
            if (data.is_show_tips > 0)
                EquipShowFontsChangeEvent.Invoke(gains);
        }

        PackageChangeEvent.Invoke();
    }

    /// <summary>The cells that were bought come in a bag update of their own.</summary>
    public void OpenGrids(M2C_PACKAGES_BUY_ITEM data) { }

    public void RecvSellEquips(M2C_PACKAGES_SELL_EQUIPS data) => EquipSellChangeEvent.Invoke();

    public void RecvPackageNotEnough(M2C_PACKAGES_POS_NOT_ENOUGH data) => PackageNotEnoughEvent.Invoke(data.num);

    public void RecvShowFont(M2C_PACKAGE_ADD_EQUIP_TIPS data) => EquipShowFontsChangeEvent2.Invoke(data.equips);

    public void RecvOpenBox(M2C_FUNCTION_EQUIPS_OPEN_BAOXIANG data) => OpenBoxChangeEvent.Invoke(data);

    public void RecvCombine(M2C_PET_SUIPIAN_COMPOSE data) => PetCombineChangeEvent.Invoke(data);

    public void RecvGetDetail(M2C_EQUIPS_GET_DETAIL data)
    {
        chEquipt[data.ch_equip.id] = data.ch_equip;
        EquipDetailEvent.Invoke();
    }

    public void RecvUpdatePartDetail(M2C_EQUIPS_UPDATE_DETAIL data)
    {
        if (chEquipt.TryGetValue(data.id, out ChEquip detail))
            PB_Utils.UpdateFields(detail, data);
        EquipDetailEvent.Invoke();
    }

    public void RecvGetDetails(M2C_EQUIPS_GET_DETAILS data)
    {
        foreach (ChEquip detail in data.ch_equips ?? [])
            chEquipt[detail.id] = detail;
        EquipsDetailEvent.Invoke();
    }

    public void RecvUpdateRoleEquips(M2C_EQUIPS_ITEM_UPDATE data)
    {
        if (data.sort_id == EquipDefs.SORT_WEAPON)
            weaponEquip[data.equip_item.order_by] = data.equip_item;
        else if (data.sort_id == EquipDefs.SORT_ARMOR)
            fjEquip[data.equip_item.order_by] = data.equip_item;
        RoleEquipItemsChangeEvent.Invoke();
    }

    public void RecvGetYunYingData(M2C_YUNYING_EQUIP_SEND_INFO data)
    {
        if (data.equip_bases == null)
            return;

        foreach (YunyingEquipBase definition in data.equip_bases.Values)
        {
            var row = new EquipBase { action_ids = action_ids };
            PB_Utils.UpdateFields(row, definition);
            DB.EquipBase.Add(row.id, row);
        }

        max_id = data.max_id;
        PackageChangeEvent.Invoke();
    }

    public void RecvReloadYnuYingData(M2C_YUNYING_EQUIP_RELOAD data) => Send(new C2M_YUNYING_EQUIP_GET_INFO { max_id = max_id });

    /// <summary>A record of its own, which may be changed without changing the bag.</summary>
    public static EquipItem CopyOf(EquipItem item) => ConvertUtils.CopyFields(item, new EquipItem());

    private static void StoreAll(IEnumerable<EquipItem> items, Dictionary<int, EquipItem> by_position, MyEvent changed)
    {
        if (items == null)
            return;

        foreach (EquipItem item in items)
            by_position[item.order_by] = item;
        changed.Invoke();
    }

    private void MergeCell(EquipItem received, Hashtable gains)
    {
        bool is_new_cell = !bagEquip.TryGetValue(received.order_by, out EquipItem cell);
        if (!is_new_cell && received.equip_id < 0)
        {
            bagEquip[received.order_by] = new EquipItem { order_by = received.order_by };
            return;
        }

        if (is_new_cell)
            bagEquip[received.order_by] = cell = new EquipItem();

        int count_before = cell.stack_num;
        ConvertUtils.UpdateEntity(cell, received);
        if (is_new_cell || cell.stack_num > count_before)
            gains[cell.equip_id] = cell.stack_num - count_before;
    }
}
