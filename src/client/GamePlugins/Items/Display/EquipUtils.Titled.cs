using entity;
using fast_ui;

// Cells with a caption, as in a recipe. In these lists an item's order_by is its chance in per cent.
public static partial class EquipUtils
{
    private const int ChanceUntold = 200;

    public static void SetTitleEquipInfo(UINode node, EquipItem itm, bool show_num, bool show_title_num)
    {
        Bind(node, "item", itm, show_num ? SetEquipItemNum : SetEquipItem);
        Show(node, "Text")?.SetText(TitleOf(itm.equip_id) + (show_title_num ? "*" + itm.stack_num : ""));
        Show(node, "prob", itm.order_by >= 1)?.SetText(itm.order_by == ChanceUntold ? "" : itm.order_by + "%");
    }

    public static void SetTitleEquipInfo1(UINode node, EquipItem itm) => SetTitleEquipInfo(node, itm, false, false);

    public static void SetTitleEquipInfo2(UINode node, EquipItem itm) => SetTitleEquipInfo(node, itm, true, false);

    public static void SetTitleEquipInfo3(UINode node, EquipItem itm) => SetTitleEquipInfo(node, itm, false, true);

    public static void SetTitleEquipInfo4(UINode node, ProductionItemBase pro_itm, int num)
    {
        SetTitleEquipInfo1(node, new EquipItem { equip_id = pro_itm.show_equip_id });
        Show(node, "Text")?.SetText(TitleOf(pro_itm.show_equip_id) + (num > 0 ? "(" + num + ")" : ""));
    }

    /// <summary>One to three ingredients or products.</summary>
    public static void SetProItemInfo(UINode node, List<EquipItem> itms, bool show_num)
    {
        int shown = itms.Count > 3 ? 2 : itms.Count;
        for (int i = 0; i < 3; i++)
        {
            if (i < shown)
                Bind(node, "item" + (i + 1), itms[i], show_num ? SetTitleEquipInfo2 : SetTitleEquipInfo1);
            else
                Hide(node, "item" + (i + 1));
        }
    }

    /// <summary>Products of which one comes out.</summary>
    public static void SetProItemInfo2(UINode node, List<EquipItem> itms, bool show_num)
    {
        SetProItemInfo(node, itms, show_num);
        Show(node, "or", itms.Count >= 2);
    }

    private static string TitleOf(int equip_id) => EquipmentRules.RowOf(equip_id)?.title ?? "";

    /// <summary>A light cell is filled whenever it is drawn, a cell of real nodes at once.</summary>
    private static void Bind(UINode node, string path, EquipItem item, UpdateUIHandler<EquipItem> fill)
    {
        UINode cell = Show(node, path);
        if (cell?.graphic is light_ui.LightGraphic)
            cell.SetHandler(item, fill);
        else if (cell != null)
            fill(cell, item);
    }
}
