/*
 * Lists the items of the temporary bag and lets the player look at one or fetch them all. Opening
 * asks the server for the list and draws what is already held; the change event then runs UpdateUI
 * again.
 */
using entity;
using mygui;

/// <summary>The temporary bag: what found no room in the bag, soonest to expire first, until it is fetched or expires.</summary>
public class TmpBagPanel : MyPanel
{
    private const int MinCells = 12;

    public TmpBagPanel() : base("mainui/ls_bag_panel")
    {
        _depth = PanelDepth.Normal;
        _hide_when_click_outside = true;
        PluginMM.equip.model.EquipsTmpChangeEvent.AddLisenter(UpdateUI);
    }

    public void UpdateUI()
    {
        if (PluginMM.equip.model.tmp_info is not { } info || !has_show)
            return;

        // A list of its own, so sorting and padding don't reach the model's data; null items give
        // an empty list.
        List<TmpPackageItem> cells = [.. info.items ?? []];
        cells.Sort((a, b) => a.expire - b.expire);
        // Blank entries come after the sort, so they stay behind the real items.
        while (cells.Count < MinCells)
            cells.Add(new TmpPackageItem());
        FindChild("scroll_rect_info/content").list.UpdateItems(cells, EquipUtils.SetEquipItem);
    }

    protected override void OnShow()
    {
        PluginMM.equip.model.RequestTmpBagInfo();
        UpdateUI();
    }

    protected override void OnClick(string id)
    {
        // Blank cells have equip_id 0 and show no tips.
        if (cur_event_data.sender.data is TmpPackageItem { equip_id: > 0 } entry)
            PluginMM.equipment.ShowEquipTips(EquipDefs.FROM_TMP, entry);
        else if (id == "btn_all_get")
            PluginMM.equip.model.RequestFetchAllBags();
    }
}
