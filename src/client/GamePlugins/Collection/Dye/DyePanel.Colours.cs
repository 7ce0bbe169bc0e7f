/*
 * Previews a dye on the chosen look or mount, sends the dyeing and shows its result. OnPreChange
 * refuses unusable choices, then OnChanged reacts to the accepted ones: a dye of fixed colour is
 * previewed at once, another asks the server for a seed, which OnGetColors turns into five
 * swatches. Colour sends the request, and OnDye ends it either directly or through the roulette in
 * PlayRand. The steps share _rand_colors, the last five colours drawn, and _selected_color, the
 * candidate on the preview, null when there is none.
 */
using System.Collections;
using entity;
using fast_ui;
using mygui;
using obj;
using room;
using vorl_anim;

// The swatches, the preview, the dyeing and the roulette of its result.
public partial class DyePanel
{
    /// <summary>The body's part that a fashion sort's dye shows in; sorts without one change nothing. The preview's field is the sort's look slot.</summary>
    private static PartSlot SlotOf(int sort) => sort switch
    {
        EquipDefs.AVATAR_SORT_ID_WEAPON => PartSlot.Weapon1,
        EquipDefs.AVATAR_SORT_ID_TOU => PartSlot.Helmet,
        EquipDefs.AVATAR_SORT_ID_SHANGSHEN => PartSlot.Body,
        EquipDefs.AVATAR_SORT_ID_SHOUTAO => PartSlot.Glove,
        EquipDefs.AVATAR_SORT_ID_XIASHEN => PartSlot.Shoes,
        _ => PartSlot.None,
    };

    /// <summary>
    /// 0 stands for a look whose item is missing from the table.
    /// </summary>
    private static int SortOfLook(ChAvatarBook look) => DB.EquipBase.HasKey(look.equip_id) ? DB.EquipBase[look.equip_id].sort_id : 0;

    /// <summary>
    /// Runs when a seed arrives, after a dye was chosen or refreshed. The colours follow from the
    /// seed, the chosen look and the chosen part, so the same three give the same five swatches
    /// again.
    /// </summary>
    public void OnGetColors(int seed)
    {
        SetActive("color_group", true);
        // Clears the mark that an earlier roulette left on its last swatch.
        for (int i = 1; i <= Swatches; i++)
            SetActive(ValueText.Format("color_group/colors/color_{0}/select2", i), false);
        _rand_colors ??= new string[Swatches];
        int[] numbers = DyeModel.RandomNumbers(seed, Swatches);
        for (int i = 0; i < Swatches; i++)
        {
            Color c = PaletteColour(numbers[i]);
            FindChild(ValueText.Format("color_group/colors/color_{0}", i + 1)).graphic.SetColor(c);
            _rand_colors[i] = ColorUtils.ColorToHex(c);
        }
        FindChild<ToggleGroup>("color_group/colors").SelectItemByIndex(0);
        // The first swatch becomes the candidate at once, so the preview shows a colour before any
        // tap.
        _selected_color = _rand_colors[0];
        UpdateTmpAppear(_selected_color);
    }

    /// <summary>
    /// Reads the number against the palette of the body or mount now in the preview, for the chosen
    /// part. White is the answer when that model is not there, when the look's sort has no body
    /// part, or when nothing is chosen.
    /// </summary>
    private Color PaletteColour(int r) => Chosen switch
    {
        ChAvatarBook look when _room.appear.body != null && SlotOf(SortOfLook(look)) != PartSlot.None =>
            DyeUtils.TranslateColor(_room.appear.body, SlotOf(SortOfLook(look)), Part, r),
        HorseBase when _room.appear.horse != null => DyeUtils.TranslateColor(_room.appear.horse, PartSlot.Body, Part, r),
        _ => Color.White,
    };

    /// <summary>
    /// Builds a look from the player's own, changes one part's colour in it and puts it in the
    /// preview; nothing is sent. A null or empty colour shows the colours as they stand, which is
    /// how callers drop a candidate. Without a main role appearance the preview stays as it was.
    /// </summary>
    public void UpdateTmpAppear(string colour)
    {
        if (PluginMM.mainRole.GetMainRoleAppear() is not { } own)
            return;
        RoleAppearData look = new() { item_appear_data = new RoleItemAppearData(), horse_appear_data = new HorseAppearData() };
        TypeUtils.SimpleCopy(own, look);
        TypeUtils.SimpleCopy(own.item_appear_data, look.item_appear_data);
        // Starts with an empty mount record, so a fashion look is shown without the player's
        // mount; only the mount branch below fills it.
        look.horse_appear_data = new HorseAppearData();
        (_room.Adjust.distance, _room.Adjust.angle_x, _room.Adjust.angle_y) = (0.5f, 0, 5);

        if (Chosen is ChAvatarBook book && !string.IsNullOrEmpty(colour) && SlotOf(SortOfLook(book)) != PartSlot.None)
        {
            int sort = SortOfLook(book);
            (int shown, string colours) = LookSlots.Get(look.item_appear_data, sort);
            // Only the colours change: the shown item is written back as it was read.
            LookSlots.Set(look.item_appear_data, sort, shown, ReplaceColor(colours, Part, colour));
        }
        else if (Chosen is HorseBase horse)
        {
            // A mount with a record among the player's own brings that record's colours; otherwise
            // those of its kind are used.
            string colours = PluginMM.horse.model.horse_info?.ch_horses?.GetValueOrDefault(horse.id)?.res_color ?? horse.res_color;
            look.horse_appear_data.horse_id = horse.id;
            look.horse_appear_data.color = string.IsNullOrEmpty(colour) ? colours : ReplaceColor(colours, Part, colour);
            (_room.Adjust.distance, _room.Adjust.angle_x, _room.Adjust.angle_y) = (3, -6, 6);
        }
        RoomUtils.SetAppear(_room, look);
        RoomUtils.PlayIdle(_room);
    }

    /// <summary>Part <paramref name="p"/> of the player's variant of a colour string; a string without that part stays unchanged.</summary>
    public static string ReplaceColor(string colors, int p, string colour)
    {
        string own = AnimUtils.SplitGender(Gender, colors ?? "");
        string[] parts = own.Split('+');
        // Splitting an empty string still gives one part, so without the first test part 1 of
        // nothing would turn into a colour.
        if (own == "" || p < 1 || p > parts.Length)
            return colors ?? "";
        // Parts count from 1 and the array from 0: part 2 of "a+b+c" is parts[1], and the colour
        // "x" gives "a+x+c".
        parts[p - 1] = colour;
        return string.Join('+', parts);
    }

    protected override void OnChanged(string id)
    {
        switch (id)
        {
            // A new look or mount starts afresh, with its first part and no candidate. The dyes
            // are listed again because mounts and fashion looks take different sorts.
            case "list":
                UpdateParts(false);
                UpdateGoods();
                SetActive("color_group", false);
                _selected_color = null;
                UpdateTmpAppear(null);
                break;
            case "colors" when _rand_colors != null:
                // The clamp turns a negative index into the first swatch, so the read stays within
                // the five colours.
                _selected_color = _rand_colors[Math.Clamp(FindChild<ToggleGroup>("color_group/colors").GetSelectedIndex(), 0, Swatches - 1)];
                UpdateTmpAppear(_selected_color);
                break;
            // The candidate moves to the newly chosen part. The preview is rebuilt from the
            // player's look, so the part left behind gets its own colour back.
            case "parts" when !string.IsNullOrEmpty(_selected_color):
                UpdateTmpAppear(_selected_color);
                break;
            case "content_dye":
                ChooseDye();
                break;
        }
    }

    protected override void OnPreChange(string id)
    {
        // FillEntry leaves the data null where nothing is worn, and such an entry cannot be
        // chosen.
        if (id == "list" && cur_event_data.node is { data: null })
            CancelChange();
        if (id != "content_dye" || cur_event_data.node is not { } cell)
            return;
        // UpdateGoods pads a short dye list with empty items, which are refused here. The tip
        // appears only when what is missing is a look or mount to dye.
        if (cell.data is not EquipItem { ch_equip_id: > 0 } || Chosen == null)
        {
            CancelChange();
            if (Chosen == null)
                BaseMM.notice.ShowTip(Lang.GetString("dye_xz"));
        }
    }

    private void ChooseDye()
    {
        // Reached when the dye was deselected: the candidate goes and the player's own colours
        // return.
        if (ChosenDye is not { } dye)
        {
            SetActive("color_group", false);
            _selected_color = null;
            UpdateTmpAppear(null);
            return;
        }
        // A dye missing from the table counts as one without a fixed colour, and so goes by way of
        // the seed.
        string fixed_colour = DB.EquipBase.HasKey(dye.equip_id) ? DB.EquipBase[dye.equip_id].res_color : "";
        if (string.IsNullOrEmpty(fixed_colour))
        {
            // The preview changes only when OnGetColors gets the answer. The 0 asks for the dye's
            // colours without renewing them.
            Model.SendGetColorSeed(dye.order_by, dye.ch_equip_id, 0);
            return;
        }
        _selected_color = fixed_colour;
        SetActive("color_group", false);
        UpdateTmpAppear(fixed_colour);
    }

    protected override void OnClick(string id)
    {
        switch (id)
        {
            case "btn_coloring": Colour(); break;
            case "btn_refresh": Refresh(); break;
            case "btn_tips": SimpleAlert2.ShowHelp(Lang.GetString("dye_bz")); break;
            case "btn_yichu": PluginMM.tujian.ShowYichuPanel(); break;
            case "btn_bag": PluginMM.equip.ShowEquipPanel(true); break;
            case "icon":
                // Shows the sources of the dye that UpdateGoods pictures when the bag has none, of
                // the kind that fits the choice.
                PluginMM.equipment.ShowEquipTips(EquipDefs.FROM_OTHER, Chosen is HorseBase ? _default_horse_goods_id : _default_goods_id, show_source: true);
                break;
        }
    }

    /// <summary>
    /// Sends the five drawn colours and not the selected swatch, which only serves the preview:
    /// among random colours the server picks.
    /// </summary>
    private void Colour()
    {
        if (Chosen == null)
        {
            BaseMM.notice.ShowTip(Lang.GetString("dye_xz"));
            return;
        }
        if (ChosenDye is not { } dye)
        {
            BaseMM.notice.ShowTip(Lang.GetString("dye_qs"));
            return;
        }
        // Noted before sending, since the part chosen on the panel can change before the answer
        // comes.
        _dyed_part = Part;
        if (Chosen is ChAvatarBook look)
            Model.SendDye(DyeModel.SortFashion, look.id, dye.order_by, dye.ch_equip_id, Part, _rand_colors);
        else if (Chosen is HorseBase horse)
            Model.SendDye(DyeModel.SortMount, horse.id, dye.order_by, dye.ch_equip_id, Part, _rand_colors);
    }

    /// <summary>New colours for the chosen dye; a result deselects the dye, and without one there is nothing to refresh.</summary>
    private void Refresh()
    {
        if (ChosenDye is not { } dye)
        {
            BaseMM.notice.ShowTip(Lang.GetString("dye_qs"));
            return;
        }
        // The callback holds the dye chosen at the tap, so a later choice does not change which
        // one is refreshed.
        SimpleAlert.ShowOkCancel(Lang.GetString("dye_sx"), () => Model.SendGetColorSeed(dye.order_by, dye.ch_equip_id, 1));
    }

    /// <summary>
    /// Ends a dyeing. Below 1 there is no pick to show and the panel is redrawn at once; otherwise
    /// PlayRand does that redrawing after its last step.
    /// </summary>
    public void OnDye(int idx)
    {
        if (idx < 1)
        {
            UpdateTmpAppear(_selected_color);
            UpdateParts(true);
            RedrawLooks();
            _selected_color = null;
            TellThePartDyed();
        }
        else
        {
            _cur_idx = 0;
            // For idx 3 the roulette takes 3 + 5 = 8 steps over the swatches 0 1 2 3 4 0 1 2 and
            // rests on index 2, the third swatch, after about 1.6 seconds.
            StartTask(RouletteTask, PlayRand(idx));
        }
        // Without a selected dye Colour and Refresh only show a tip, so the next dyeing needs a
        // fresh choice.
        Dyes.SelectAll(false);
    }

    /// <summary>
    /// The swatches that the roulette marks in turn, counted from 0: round from the first, idx + 5 steps in all, so that the last one,
    /// which is also held for a step, is the server's pick.
    /// </summary>
    public static IEnumerable<int> RouletteSwatches(int idx) => Enumerable.Range(0, idx + Swatches).Select(step => step % Swatches);

    /// <summary>Steps round the swatches, 200 ms each, to rest on the server's choice, then shows the real look.</summary>
    private IEnumerator PlayRand(int idx)
    {
        foreach (int swatch in RouletteSwatches(idx))
        {
            for (int i = 1; i <= Swatches; i++)
                SetActive(ValueText.Format("color_group/colors/color_{0}/select2", i), i == swatch + 1);
            // The player's own selection is cleared at each step, so that only the roulette's mark
            // stands out.
            FindChild<ToggleGroup>("color_group/colors").SelectAll(false);
            if (_rand_colors != null)
                UpdateTmpAppear(_rand_colors[swatch]);
            _cur_idx++;
            yield return StepMs;
        }
        UpdateTmpAppear(null);
        UpdateParts(true);
        RedrawLooks();
        SetActive("color_group", false);
        _selected_color = null;
        TellThePartDyed();
    }

    // The part is the one chosen when Dye was tapped, the first unless another was: a player who tapped Dye while meaning to choose
    // another part learns which one took the dye. Listed in docs/departures.md.
    private void TellThePartDyed() => BaseMM.notice.ShowTip(Lang.GetString("dye_done", _dyed_part));

    /// <summary>For the guides: the first dye, while the list has one.</summary>
    public UINode GetGuideNode()
    {
        UINode dyes = FindChild("color_panel/scroll_rect_color/content_dye");
        return has_show && dyes.ChildCount > 0 ? dyes.GetChild(0) : null;
    }

    /// <summary>For the guides: the second colour part, while there are two.</summary>
    public UINode GetGuideNode2()
    {
        UINode parts = FindChild("part_panel/scroll_rect/parts");
        return has_show && parts.ChildCount >= 2 ? parts.GetChild(1) : null;
    }
}
