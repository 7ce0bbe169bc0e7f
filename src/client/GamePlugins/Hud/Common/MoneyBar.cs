using entity;
using fast_ui;
using mygui;

/// <summary>A row of purses. Each child is named after a currency or an item id, and has "Text", "icon" and "btn_add".</summary>
public class MoneyBar : UILogic
{
    private readonly List<MyEvent> events = [];
    private List<string> ids;

    public void Init()
    {
        foreach (MyEvent change in GetIds().Select(GetChangeEvent).Except(events).ToList())
        {
            events.Add(change);
            change.AddLisenter(UpdateUI);
        }
    }

    public void UpdateUI()
    {
        if (!has_show)
            return;

        foreach (string id in GetIds())
        {
            UINode purse = FindChild(id);
            purse.FindChild("btn_add", raise_error: false)?.SetData(id);
            UINodeHelper.SetText(purse, "Text", SomeUtils.ConvertToM(GetValue(id)));
            if (GetIcon(id) is { } icon)
                UINodeHelper.SetSprite(purse, "icon", icon);
        }
    }

    /// <summary>Tells where more of it can be had.</summary>
    public void ShowSrc(string id)
    {
        int item = id switch
        {
            "silver" => EquipDefs.VIRTUAL_EQUIP_ID_SILVER,
            "gold" => EquipDefs.VIRTUAL_EQUIP_ID_GOLD,
            "region_gold" => EquipDefs.VIRTUAL_EQUIP_ID_REGION_GOLD,
            _ => IsEquip(id) ? ItemOf(id) : 0,
        };
        if (item > 0)
            PluginMM.equipment.ShowTipsAndSource(item);
    }

    public List<string> GetIds() => ids ??= [.. node.Children.Select(child => child.name)];

    public long GetValue(string id) => id switch
    {
        "silver" or "90000003" => PluginMM.role.model.role.silver,
        "gold" => PluginMM.role.model.role.gold,
        "region_gold" => PluginMM.role.model.role.region_gold,
        _ => IsEquip(id) ? PluginMM.equip.model.GetEquipNumByTableId(ItemOf(id)) : 0,
    };

    /// <summary>Null for a currency that goes by its name, whose icon is the template's.</summary>
    public string GetIcon(string id) => IsEquip(id) ? "common/" + DB.EquipBase[ItemOf(id)].small_coin_icon : null;

    public MyEvent GetChangeEvent(string id)
    {
        if (ItemOf(id) == EquipDefs.EQUIP_ID_SP)
            return PluginMM.role.model.CountsChangeEvent;
        return IsEquip(id) && !IsRole(id) ? PluginMM.equip.model.PackageChangeEvent : PluginMM.role.model.OnRoleAttrUpdateEvent;
    }

    /// <summary>An item id that stands for a number of the character's record.</summary>
    public bool IsRole(string id) => id is "90000001" or "90000003" or "90000004";

    public bool IsEquip(string id) => ItemOf(id) is >= 0 and var item && DB.EquipBase.HasKey(item);

    protected override void OnShow()
    {
        Init();
        UpdateUI();
    }

    protected override void OnClick(string id)
    {
        if (id == "btn_add" && cur_event_data.sender.data is string money)
            ShowSrc(money);
    }

    private static int ItemOf(string id) => int.TryParse(id, System.Globalization.NumberStyles.None, null, out int item) ? item : -1;
}
