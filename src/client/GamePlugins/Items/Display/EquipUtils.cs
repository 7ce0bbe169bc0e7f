/*
 * Draws an item cell in a fixed order: SetEquipItemType hides the optional marks, looks up the
 * item's row and quality, then draws icon, numbers, quality frame and marks, or an empty cell when
 * either lookup fails. The public variants choose the selection mark, the round frame and the
 * owned/needed count, and end in that method. Server records go through DrawRecord, which builds a
 * temporary EquipItem for the drawing and afterwards puts the record itself into the node's data.
 * Show and Hide tolerate missing children, which lets differently built cells share this code.
 */
using entity;
using fast_ui;

/// <summary>
/// Fills a cell (the fragment ItemCell) from an item record and leaves the record in the node's data. A cell may lack any of its children.
/// </summary>
public static partial class EquipUtils
{
    private const string CommonAtlas = "common/";

    /// <summary>
    /// SelectMark reads this by type - 1, so type 1 is "select1".
    /// </summary>
    private static readonly string[] SelectMarks = ["select1", "select2", "select3", "select4", "select5"];

    /// <summary>
    /// The children hidden before each fill. A mark that a draw step turns on belongs in this list,
    /// or it would stay on when the cell is refilled with an item that lacks it. SelectMarks has to
    /// be declared above, because static fields are initialised in the order of the text and the
    /// spread would otherwise meet null.
    /// </summary>
    private static readonly string[] Marks =
        ["lock", "star", "random", "add", "lock_cycle", "btn_delete", "select_lock", "jiaobiao1", "number1", .. SelectMarks];

    public static void SetEquipItem(UINode node, EquipItem equip_item) => SetEquipItemType(node, equip_item, 1);

    public static void SetEquipItem2(UINode node, EquipItem equip_item) => SetEquipItemType(node, equip_item, 2);

    public static void SetEquipItem3(UINode node, EquipItem equip_item) => SetEquipItemType(node, equip_item, 3);

    public static void SetEquipItemNoType(UINode node, EquipItem equip_item) => SetEquipItemType(node, equip_item, 0);

    /// <summary>A cost: owned / needed.</summary>
    public static void SetEquipItemNum(UINode node, EquipItem equip_item)
    {
        // This call comes first, as it hides the number of a single stack, which the lines below
        // then show again.
        SetEquipItemType(node, equip_item, 1, show_has_num: true);
        // A need of one would show no count, as a single stack does: lacking it looked the same as having it, and beside a need of
        // two that says "2/2" it looked as if it had no count to show. Listed in docs/departures.md.
        if (equip_item.stack_num == 1)
            Show(node, "number")?.SetText(OwnedOfNeeded(equip_item));
    }

    public static void SetEquipItemRound(UINode node, EquipItem equip_item) =>
        SetEquipItemType(node, equip_item, 2, show_has_num: true, is_round: true);

    public static void SetEquipItemRound2(UINode node, EquipItem equip_item) => SetEquipItemType(node, equip_item, 0, is_round: true);

    public static void SetEquipItem(UINode node, int equip_id) => SetEquipItemNoType(node, new EquipItem { equip_id = equip_id });

    public static void SetEquipItem(UINode node, ChEquip detail) =>
        DrawRecord(node, detail, detail.equip_id, detail.stack_num, detail.is_identify);

    /// <summary>
    /// The count is that of the listing, not that of the equipment inside it, and a click finds the
    /// listing in the node's data.
    /// </summary>
    public static void SetEquipItem(UINode node, TradeInfo_cs listing) =>
        DrawRecord(node, listing, listing.ch_equip.equip_id, listing.equip_num, listing.ch_equip.is_identify);

    public static void SetEquipItem(UINode node, TmpPackageItem entry)
    {
        // The entry's own identify state is not used here: an item whose row has no extra effects
        // counts as identified, one that can have them as unidentified, which brings up the
        // "random" mark.
        bool is_plain = EquipmentRules.RowOf(entry.equip_id) is { extra_effect_num: < 1 };
        DrawRecord(node, entry, entry.equip_id, entry.num, is_plain ? 1 : 0);
    }

    /// <param name="type">Which of the selection marks "select1" to "select5" the cell uses; 0 for none.</param>
    public static void SetEquipItemType(UINode node, EquipItem equip_item, int type, bool show_has_num = false, bool is_round = false)
    {
        foreach (string mark in Marks)
            Hide(node, mark);

        EquipBase row = EquipmentRules.RowOf(equip_item);
        // The quality is checked as well as the row, since the quality table is indexed with it
        // below.
        if (row != null && DB.EquipQualityBase.HasKey(QualityOf(equip_item, row)))
        {
            DrawIcon(node, row);
            DrawNumbers(node, equip_item, show_has_num);
            DrawQuality(node, equip_item, DB.EquipQualityBase[QualityOf(equip_item, row)], is_round);
            DrawMarks(node, equip_item, row, type);
        }
        else
        {
            DrawEmpty(node, equip_item);
        }

        node.data = equip_item;
    }

    /// <summary>A stack without a quality of its own has that of its row.</summary>
    public static int QualityOf(EquipItem item, EquipBase row) => item.quality > 0 ? item.quality : row.quality;

    private static void DrawRecord(UINode node, object record, int equip_id, int count, int is_identify)
    {
        // Marking the record as owned in the bag is what lets DrawMarks show "random" when
        // is_identify is 0.
        SetEquipItem(node, new EquipItem { equip_id = equip_id, stack_num = count, is_identify = is_identify, owned = ItemPlace.Bag });
        // SetEquipItem has just stored the temporary item here, so the record must be written
        // after it.
        node.data = record;
    }

    private static void DrawEmpty(UINode node, EquipItem item)
    {
        Hide(node, "icon");
        Hide(node, "number");
        Hide(node, "pzk");
        // A package slot past the opened ones shows the lock without its text: with 50 entries in
        // bagEquip, slot 51 is locked and slot 50 is merely empty.
        if (item.owned == ItemPlace.Package && item.order_by > PluginMM.equip.model.bagEquip.Count)
            Hide(Show(node, "lock"), "Text");
    }

    private static void DrawIcon(UINode node, EquipBase row)
    {
        if (Show(node, "icon") is not { } icon)
            return;

        UINodeHelper.SetTexture(icon, "", IconId(row.pic_id));
        bool is_tinted = row.base_sort_id == EquipDefs.BASE_SORT_ID_DYE && !string.IsNullOrEmpty(row.res_color);
        // White is set for items without a tint too, or a refilled cell would keep the colour of
        // an earlier dye.
        icon.graphic.SetColor(is_tinted ? ColorUtils.HexToColor(row.res_color) : Color.White);
    }

    private static void DrawNumbers(UINode node, EquipItem item, bool show_has_num)
    {
        // The strengthening level takes the place of the count, but only before awakening. An item
        // at level 5 shows "+5"; once awakened to 2, a single one hides "number" and shows "Ⅱ" in
        // "number1" instead.
        if (item.awaken_level < 1 && item.qianghua_level > 0)
            Show(node, "number")?.SetText(LevelText(item.qianghua_level));
        else if (item.stack_num < 2)
            Hide(node, "number");
        else
            Show(node, "number")?.SetText(show_has_num ? OwnedOfNeeded(item) : CountText(item.stack_num));

        if (item.awaken_level > 0)
            Show(node, "number1")?.SetText(EquipmentUtils.GetJuexingLevel(item.awaken_level));
    }

    private static string OwnedOfNeeded(EquipItem need)
    {
        // The owned count is read from the bag at drawing time. Owning 1 of 2 gives a red "1/2",
        // owning 2 a plain "2/2".
        int owned = PluginMM.equip.model.GetEquipNumByTableId(need.equip_id);
        string text = owned + "/" + need.stack_num;
        return owned < need.stack_num ? ColorDefs.AddRed1(text) : text;
    }

    private static void DrawQuality(UINode node, EquipItem item, EquipQualityBase quality, bool is_round)
    {
        // Awakened items have a square frame of their own; the round frame is the same with or
        // without awakening.
        string square = item.awaken_level < 1 ? quality.icon_res_id : quality.awaken_pzk;
        UINodeHelper.SetSprite(Show(node, "pzk"), CommonSprite(is_round ? quality.icon_res_id2 : square));
        // No branch for zero stars is needed, as "star" is among the marks hidden at the start.
        if (quality.star > 0)
            Show(node, "star")?.SetActiveChildren(true, others: true, quality.star);
    }

    private static void DrawMarks(UINode node, EquipItem item, EquipBase row, int type)
    {
        if (item is { owned: ItemPlace.Bag or ItemPlace.Package, is_identify: 0 })
            Show(node, "random");
        if (type > 0)
            Show(node, SelectMark(type));
        // The button carries the item as its data, so that a click handler can tell which item to
        // take out.
        if (item.owned == ItemPlace.Removable)
            Show(node, "btn_delete")?.SetData(item);
        if (row is { sort_id: EquipDefs.SUIPIAN_SORT_ID_PET, function_value1: 1 })
            UINodeHelper.SetSprite(Show(node, "jiaobiao1"), "common/icon_attris" + row.function_value2_val["kz_attr_type"]);
    }

    /// <summary>
    /// Sets a child visible or hidden and returns it in both cases. The result is null when the
    /// node or the child is missing, so callers go on with "?." or test it.
    /// </summary>
    private static UINode Show(UINode node, string path, bool is_shown = true)
    {
        UINode child = node?.FindChild(path, raise_error: false);
        child?.SetActive(is_shown);
        return child;
    }

    private static void Hide(UINode node, string path) => Show(node, path, false);
}
