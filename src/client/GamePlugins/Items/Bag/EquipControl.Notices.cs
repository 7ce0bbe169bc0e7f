/*
 * Turns events of the bag and chat models into alerts, tips and panels. OnAppInit subscribes the
 * handlers, of which UpdateGetDetail and ClickLinkEquip belong to the detail and link code in the
 * other half of the class. Both kinds of gain event end in ShowGain, and a full bag can lead
 * through OfferGrids to a request for more cells.
 */
using System.Collections;
using entity;
using mygui;

// What the player sees of the bag model's notices.
public partial class EquipControl
{
    public override void OnAppInit()
    {
        model.PackageNotEnoughEvent.AddLisenter(PackageNotEnough);
        model.BetterEquipChangeEvent.AddLisenter(ShowBetterEquip);
        model.EquipShowFontsChangeEvent.AddLisenter(UpdateEquips);
        model.EquipShowFontsChangeEvent2.AddLisenter(UpdateEquips2);
        model.OpenBoxChangeEvent.AddLisenter(OpenBox);
        model.EquipDetailEvent.AddLisenter(UpdateGetDetail);
        PluginMM.chat.model.OnClickLinkEvent.AddLisenter(ClickLinkEquip);
        model.PetCombineChangeEvent.AddLisenter(UpdateCombine);
    }

    /// <summary>The bag is full: open it, or buy the cells that are missing.</summary>
    private void PackageNotEnough(int num)
    {
        SimpleAlert.bg_mode = BackgroundMode.SolidColor;
        // The second choice buys nothing yet: OfferGrids first names the price and asks again.
        SimpleAlert.Show(Lang.GetString("equip_not_enough"), Lang.GetString("equip_open_bag"), Lang.GetString("equip_open_grids2"), () => ShowEquipPanel(true), () => OfferGrids(num), PanelDepth.SysAlert);
    }

    private void OfferGrids(int num)
    {
        int price = model.GetPriceByGrids(num);
        string text = string.Format(Lang.GetString("equip_open_grids"), PluginMM.role.GetBindGoldCostTip(price), num);
        // The request carries the same price that the text has just shown, not one worked out anew
        // on confirmation.
        SimpleAlert.Show(text, Lang.GetString("btn_ok"), Lang.GetString("btn_cancel"), () => model.RequestOpenGrids(num, price), PanelDepth.SysAlert);
    }

    private void UpdateEquips(Hashtable gains) => ShowGain(SomeUtils.FormatEquipItems(gains));

    // A message may announce several gains at once: each gets its own tip, in order.
    private void UpdateEquips2(Dictionary<int, int> gains)
    {
        // Null counts as no gains, and key 0 is skipped: {0: 5, 7: 2} gives one tip at most, for
        // item 7 with a count of 2.
        foreach (KeyValuePair<int, int> gain in gains ?? [])
        {
            if (gain.Key != 0)
                ShowGain([new EquipItem { equip_id = gain.Key, stack_num = gain.Value }]);
        }
    }

    private static void ShowGain(List<EquipItem> gains)
    {
        // Only the last item of the list gets a tip, so three items give one, for the third;
        // UpdateEquips2 therefore passes them singly. A null or empty list, or an item without a
        // row, shows nothing.
        if (gains is not [.., var gain] || EquipmentRules.RowOf(gain) is not { } row)
            return;

        string name = row.quality > QualityDefs.QUALITY_WHITE ? ColorDefs.GetQualityColor2(row.quality, row.title) : row.title;
        GainTips.Show(name, gain.stack_num);
    }

    private void ShowBetterEquip()
    {
        // Index 0 is a valid result; only a negative one means that there is nothing to offer.
        if (model.GetBetterEquip() >= 0)
            DelayToMCityShowUtils.Show(ShowBetterPanel);
    }

    private static void ShowBetterPanel()
    {
        // Tested when the call runs, so repeated events do not show the panel again while it is
        // there.
        if (UIManager.FindPanel<EquipBetterPanel>() == null)
            UIManager.ShowPanel<EquipBetterPanel>();
    }

    private void OpenBox(M2C_FUNCTION_EQUIPS_OPEN_BAOXIANG data)
    {
        if (data.flag is BoxBatches.BatchFlag or BoxBatches.SingleFlag)
        {
            // Only a batch hands over the items held by OpenBoxsPanel; a single box passes null.
            List<EquipItem> pending = data.flag == BoxBatches.BatchFlag ? OpenBoxsPanel.open_itms : null;
            UIManager.ShowPanel<OpenBoxDetailPanel>().SetInfo(pending, data);
        }
    }

    private void UpdateCombine(M2C_PET_SUIPIAN_COMPOSE data) => UIManager.ShowPanel<HlCombinePanel>().SetInfo(data);
}
