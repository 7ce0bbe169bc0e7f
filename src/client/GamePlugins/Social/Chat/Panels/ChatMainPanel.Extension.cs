/*
 * Runs the extension panel of the chat window. ToggleExtension opens it on the faces, and
 * RefreshFaceInfo shows the scroll area of the selected tab and fills that tab alone. Faces,
 * bubbles and items are cut into pages and drawn as a list of lists, while the history is one
 * plain list of _msgs. A chosen bubble is kept in _sel_bb, which steers the drawing and the scroll
 * position. A chosen item becomes a link in the input field, at once if its record is at hand,
 * else when OnEquipDetail finds the record for _pending_item.
 */
using System.Globalization;
using entity;
using fast_ui;
using mygui;

// The extension panel: faces, chat bubbles, the history of sent texts and the player's items to link.
public partial class ChatMainPanel
{
    /// <summary>
    /// These are positions in the panel's toggle group and in Scrolls, so a new or moved tab needs
    /// the same place in all three.
    /// </summary>
    private const int FacesTab = 0, BubblesTab = 1, HistoryTab = 2, ItemsTab = 3;

    /// <summary>"#023" to "#026" have no pictures of their own, so their cells are hidden.</summary>
    private const int FirstUndrawnFace = 23, LastUndrawnFace = 26;

    /// <summary>Item sorts whose detail record is kept by the bag: weapons and armour.</summary>
    private static readonly int[] DetailedSorts = [1, 2];

    private static readonly string[] Scrolls = ["expression_scroll_rect", "bubble_scroll_rect", "history_scroll_rect", "equip_scroll_rect"];

    /// <summary>The item whose detail is on its way, to be linked once it arrives.</summary>
    private EquipItem _pending_item;

    /// <summary>"#00" and the number below 10, else "#0" and the number.</summary>
    public static string FaceCode(int face) => face < 10 ? "#00" + face : "#0" + face.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The panel's own active state is the only record of whether it is open, so a call always
    /// flips what is on screen.
    /// </summary>
    private void ToggleExtension()
    {
        bool open = !FindChild("extend_panel").GetActive();
        SetActive("extend_panel", open);
        if (!open)
            return;

        // Selected before the refresh, because RefreshFaceInfo reads the chosen tab back from the
        // toggle group.
        FindChild<ToggleGroup>("extend_panel/label_group").SelectItemByIndex(0);
        RefreshFaceInfo();
    }

    private void RefreshFaceInfo()
    {
        // A negative index, as when no toggle is selected, counts as the faces tab.
        int tab = Math.Max(0, FindChild<ToggleGroup>("extend_panel/label_group").GetSelectedIndex());
        for (int i = 0; i < Scrolls.Length; i++)
            SetActive("extend_panel/" + Scrolls[i], i == tab);
        // The history is not cut into pages, so it has no number to show.
        SetActive("extend_panel/page_number", tab != HistoryTab);
        switch (tab)
        {
            case FacesTab:
                ShowFaces();
                break;
            case BubblesTab:
                UpdateBubbles();
                break;
            case HistoryTab:
                FindChild<List>("extend_panel/history_scroll_rect/content").UpdateItems(_msgs, FillHistory);
                break;
            case ItemsTab:
                ShowItems();
                break;
        }
    }

    private void ShowFaces()
    {
        // Rounds up, so a part page still counts: 50 faces at 20 a page would give (50 + 19) / 20
        // = 3. The filter in the next statement then ends the last page at face_nums.
        int count = (face_nums + face_page - 1) / face_page;
        pages = [.. Enumerable.Range(0, count).Select(i => Enumerable.Range(i * face_page, face_page).Where(n => n <= face_nums).ToList())];
        FindChild<List>("extend_panel/expression_scroll_rect/expression_list").UpdateItems(pages, FillFacePage);
        FindChild<ScrollRect>("extend_panel/expression_scroll_rect").MoveToFirst();
        // The first page is certain here because the scroll was just moved there.
        SetText("extend_panel/page_number", "1/" + count);
    }

    private static void FillFacePage(UINode page, List<int> faces) => page.FindComponent<List>().UpdateItems(faces, FillFace);

    private static void FillFace(UINode cell, int face)
    {
        cell.data = face;
        UINodeHelper.SetText(cell, "Text", FaceCode(face));

        // Set either way, so a cell filled again with a drawn face comes back. Hiding rather than
        // leaving out keeps page starts at multiples of face_page.
        cell.SetActive(face is < FirstUndrawnFace or > LastUndrawnFace);
    }

    private static void FillHistory(UINode row, string text)
    {
        row.data = text;
        UINodeHelper.SetText(row, "text", text);
    }

    /// <summary>Owned bubbles first, then by id from high to low, four to a page.</summary>
    private void UpdateBubbles()
    {
        // Does nothing while the bubble tab is not on screen. RefreshFaceInfo therefore has to
        // activate the tab's scroll area before it calls this.
        if (!has_show || FindChild("extend_panel/bubble_scroll_rect", false) is not { } scroll_node || !scroll_node.SceneObject.ActiveInHierarchy)
            return;

        List<ChatBubbleBase> rows = Chat.GetCurrentVisibleBubbles();
        // True sorts above false in a descending order. With 1001 owned out of 1001 to 1003, the
        // result is 1001, 1003, 1002.
        if (Chat.own_bubbles != null)
            rows = [.. rows.OrderByDescending(row => Chat.own_bubbles.Contains(row.id)).ThenByDescending(row => row.id)];
        List<List<ChatBubbleBase>> bubble_pages = [.. rows.Chunk(bubble_page).Select(chunk => chunk.ToList())];
        FindChild<List>("extend_panel/bubble_scroll_rect/content_list").UpdateItems(bubble_pages, FillBubblePage);
        // FindIndex gives -1 when nothing is chosen or the chosen row is not offered, and that
        // becomes the first page. With nine rows and the sixth chosen, the index is 1 and the
        // label reads "2/3".
        int page = Math.Max(0, bubble_pages.FindIndex(p => p.Contains(_sel_bb)));
        var scroll = FindChild<ScrollRect>("extend_panel/bubble_scroll_rect");
        if (_sel_bb != null)
            scroll.MoveToIndex(page);
        else
            scroll.MoveToFirst();
        SetText("extend_panel/page_number", $"{page + 1}/{Math.Max(1, bubble_pages.Count)}");
    }

    private void FillBubblePage(UINode page, List<ChatBubbleBase> rows) => page.FindComponent<List>().UpdateItems(rows, FillBubble);

    private void FillBubble(UINode cell, ChatBubbleBase row)
    {
        cell.data = row;
        // A bubble also counts as owned when it has no unlock type, no condition and no price.
        // ChooseBubble makes the same test, and the two must agree, or a cell drawn as owned would
        // behave as locked.
        bool owned = Chat.own_bubbles?.Contains(row.id) == true || (row.unlock_type == 0 && row.condition_id == 0 && row.gold <= 0 && row.silver <= 0);
        // The tapped bubble takes the mark from the one in use, even if the player does not own
        // it.
        int selected = _sel_bb?.id ?? Chat.current_bubble;
        UINodeHelper.SetActive(cell, "selection", row.id == selected);
        UINodeHelper.SetSprite(cell, "icon_bubble", "chat/" + row.res_id);
        UINodeHelper.SetText(cell, "icon_bubble/Text2", row.name);
        UINodeHelper.SetActive(cell, "bg", !owned);
        UINodeHelper.SetText(cell, "Text", BubbleNote(row, owned));
        UINodeHelper.SetData(cell, "red_dot", row);
    }

    /// <summary>
    /// The first note that applies wins: owned, the row's own info, gold, silver, then the
    /// condition's intro. A row with both info and a gold price shows only the info; without info,
    /// 50 gold gives "#57250".
    /// </summary>
    private static string BubbleNote(ChatBubbleBase row, bool owned)
    {
        if (owned)
            return Lang.GetString("chat_bubble_owned");
        if (!string.IsNullOrEmpty(row.info))
            return row.info;
        if (row.gold >= 1)
            return "#572" + row.gold;
        if (row.silver >= 1)
            return "#571" + row.silver;
        // A condition missing from the table gives an empty note instead of a lookup that has no
        // row.
        return row.condition_id < 1 || !DB.ConditionBase.HasKey(row.condition_id) ? "" : DB.ConditionBase[row.condition_id].intro;
    }

    /// <summary>
    /// The cases are tried in order, so gold is asked for before silver and a condition counts only
    /// when there is no price. A row that fits none of them is merely marked.
    /// </summary>
    private void ChooseBubble(ChatBubbleBase row)
    {
        _sel_bb = row;
        if (Chat.own_bubbles.Contains(row.id) || (row.unlock_type == 0 && row.condition_id == 0 && row.gold <= 0 && row.silver <= 0))
        {
            Chat.RequestSetqp(row.id);
        }
        else if (row.gold > 0)
        {
            ConfirmPurchase(row, "#572" + row.gold);
        }
        else if (row.gold < 0)
        {
            // Reached only by a row that also has an unlock type, a condition or a silver price;
            // without these, a negative gold value passes the free test above.
            BaseMM.notice.ShowTip(Lang.GetString("chat_bubble_tip", row.info));
        }
        else if (row.silver > 0)
        {
            ConfirmPurchase(row, "#571" + row.silver);
        }
        else if (row.condition_id > 0 && DB.ConditionBase.HasKey(row.condition_id))
        {
            BaseMM.notice.ShowTip(Lang.GetString("chat_bubble_tip", DB.ConditionBase[row.condition_id].intro));
        }

        // Redraws after every case without waiting for a reply, so the mark and the page follow
        // the tap at once.
        UpdateBubbles();
    }

    /// <summary>
    /// Sends nothing itself: the request sits in the callback handed to the alert. The price is
    /// only text for the question, and the amounts sent come from the row.
    /// </summary>
    private static void ConfirmPurchase(ChatBubbleBase row, string price) => SimpleAlert.Show(
        Lang.GetString("chat_buy_chatbubble", price), Lang.GetString("btn_buy"), Lang.GetString("btn_cancel"),
        () => Chat.RequestBuyQp(row.id, row.gold, row.vip, row.silver), PanelDepth.SysAlert);

    /// <summary>Worn weapons, worn armour and the bag, ten to a page.</summary>
    private void ShowItems()
    {
        EquipModel bag = PluginMM.equip.model;
        // Groups that are null are skipped and cells without an item are dropped, so the pages
        // have no gaps. The order of the array is what puts worn items first.
        List<EquipItem> items =
        [
            .. new[] { bag.weaponEquip, bag.fjEquip, bag.bagEquip }.Where(cells => cells != null).SelectMany(cells => cells.Values).Where(item => item.equip_id > 0),
        ];
        List<List<EquipItem>> item_pages = [.. items.Chunk(package_page).Select(chunk => chunk.ToList())];
        FindChild<List>("extend_panel/equip_scroll_rect/content_list").UpdateItems(item_pages, FillItemPage);
        FindChild<ScrollRect>("extend_panel/equip_scroll_rect").MoveToFirst();
        // With 23 items the pages hold 10, 10 and 3, and the label reads "1/3"; an empty bag still
        // reads "1/1".
        SetText("extend_panel/page_number", "1/" + Math.Max(1, item_pages.Count));
    }

    private static void FillItemPage(UINode page, List<EquipItem> items) => page.FindComponent<List>().UpdateItems(items, FillItem);

    private static void FillItem(UINode slot, EquipItem item)
    {
        UINode cell = slot.FindChild("cell");
        EquipUtils.SetEquipItem(cell, item);
        // The item is attached to the inner cell, not to the slot that the list hands over.
        cell.data = item;
        UINodeHelper.SetActive(slot, "icon_equip", PluginMM.equip.model.IsRoleEquiped(item.ch_equip_id));
    }

    /// <summary>Weapons and armour are linked with their whole record, which the bag may have to fetch first.</summary>
    private void LinkItem(EquipItem item)
    {
        _item_index = 1;
        EquipBase row = DB.EquipBase[item.equip_id];
        if (row == null || !DetailedSorts.Contains(row.base_sort_id))
        {
            // Other sorts, and items without a table row, need no fetch: a record holding just the
            // item's id is linked.
            FormatEquipDetail(new ChEquip { equip_id = item.equip_id });
            return;
        }

        if (PluginMM.equip.model.chEquipt?.GetValueOrDefault(item.ch_equip_id) is { } detail)
        {
            FormatEquipDetail(detail);
            return;
        }

        // Set before the request, because OnEquipDetail ignores a record while nothing is pending.
        // A further fetch replaces the item waited for.
        _pending_item = item;
        PluginMM.equip.model.RequestEquipDetail(item.ch_equip_id);
    }

    /// <summary>
    /// The call does not say which record arrived, so the pending item's own is looked up. If it is
    /// not there yet, the item stays pending for a later call.
    /// </summary>
    private void OnEquipDetail()
    {
        if (_pending_item is not { } item || PluginMM.equip.model.chEquipt?.GetValueOrDefault(item.ch_equip_id) is not { } detail)
            return;

        // Cleared even when the panel is hidden, so a late record is dropped and does not fill the
        // input field at some later opening.
        _pending_item = null;
        if (has_show)
            FormatEquipDetail(detail);
    }

    /// <summary>
    /// The whole record travels inside the link as JSON. As the format is nothing but the one
    /// variable, the link is the entire text, and it replaces whatever was typed before.
    /// </summary>
    private void FormatEquipDetail(ChEquip record)
    {
        _cep = record;
        var param = new LangTipsParam { param_type = LangTipsDefs.PARAM_TYPE_SHOW_EQUIP, param_value = myjson.JsonEncoder.Encode(record, true) };
        string link = PluginMM.announce.model.FormatVars("[var1]", [param], false);
        _item_index++;
        FindChild<InputField>("chat_text_input/Text").Text = link;
        SetActive("extend_panel", false);
    }

    /// <summary>
    /// The id names a scroll area under the extension panel; an unknown one leaves the label alone.
    /// Pages count from zero, so page 1 of 3 is shown as "2/3".
    /// </summary>
    private void ShowPageNumber(string id)
    {
        if (FindChild<ScrollRect>("extend_panel/" + id, false) is not { } scroll)
            return;

        scroll.GetPageInfo(out int cur, out int max);
        SetText("extend_panel/page_number", $"{cur + 1}/{Math.Max(1, max)}");
    }
}
