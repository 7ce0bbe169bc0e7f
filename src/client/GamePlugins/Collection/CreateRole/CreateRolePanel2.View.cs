/*
 * Draws the open tab and carries the user's choices onto the character. OnChanged takes the events
 * of tabs, lists and sliders, stores the choice in the _select_ fields or in _rad, and then calls
 * UpdateInfo to redraw the panel, UpdateModel to dress the character, or both. On the four part
 * tabs UpdateInfo also settles ids and colours that are unset, so it runs before UpdateModel.
 * Outfits pass through UpdateSelectedCloth, which ends in UpdateModel.
 */
using entity;
using fast_ui;
using mygui;
using room;

// The open tab's candidates and colours, the outfits, the sliders and the preview on the character.
public partial class CreateRolePanel2
{
    /// <summary>
    /// The values 0 to 3 also index part_arr and are cast to SelType, so the tabs cannot be
    /// reordered without changing those too.
    /// </summary>
    private const int TabHair = 0;
    private const int TabFace = 1;
    private const int TabEye = 2;
    private const int TabMouth = 3;
    private const int TabFigure = 4;
    private const string ColourList = "visual_info/tap1/color_select/Panel";

    /// <summary>
    /// One object is refilled by each UpdateInfo, so a field not assigned there keeps its earlier
    /// value.
    /// </summary>
    private readonly BuildParam _param = new();

    /// <summary>
    /// With move_color true, as after a colour pick, the colour cells are neither refilled nor
    /// scrolled, and the strip stays where the user left it.
    /// </summary>
    public void UpdateInfo(bool move_color)
    {
        int tab = Tab;
        // Figure and outfit tabs have no colour set; going on would index part_arr, which has four
        // entries, out of range.
        if (tab >= TabFigure)
        {
            ShowBodyTabs(tab, move_color);
            return;
        }
        // Hair, at tab 0, takes the text role_face_1, and eyes, at tab 2, role_face_3. The mouth
        // tab hides this section, so it needs no title.
        if (tab <= TabEye)
            SetText("tap1/tittle/text", Lang.GetString("role_face_" + (tab + 1)));
        SetActive("visual_info/tap1", tab != TabMouth);
        SetActive("visual_info/tap2", tab == TabMouth);
        SetActive("visual_info/tap3", false);
        SetActive("visual_info/tap4", false);
        List list = FindChild<List>(tab == TabMouth ? "visual_info/tap2/type_list" : "visual_info/tap1/type_list");

        CharacterColourBase row = Row(part_arr[tab]);
        List<string> colours = Colours(row);
        if (tab != TabMouth)
        {
            SetActive("visual_info/tap1/color_select", true);
            if (!move_color)
                FindChild<List>(ColourList).UpdateItems(colours, SetColourCell);
            // IndexOf gives -1 for a colour that is unset or not in the row; Max turns that into
            // the first cell.
            int at = colours.IndexOf(ChosenColour(tab));
            FindChild<ToggleGroup>(ColourList).SelectItemByIndex(Math.Max(0, at));
        }

        _param.gender = Gender;
        // All four ids are settled, not just the open tab's, because the character wears all four.
        // After a change of gender has set them to 0, each becomes the first candidate in its own
        // list.
        _select_hair_id = SettleId(part_arr[TabHair], _select_hair_id);
        _select_face_id = SettleId(part_arr[TabFace], _select_face_id);
        _select_eye_id = SettleId(part_arr[TabEye], _select_eye_id);
        _select_mouth_id = SettleId(part_arr[TabMouth], _select_mouth_id);
        (_param.hair, _param.face, _param.eye, _param.mouth) = (Equip(_select_hair_id), Equip(_select_face_id), Equip(_select_eye_id), Equip(_select_mouth_id));

        // On the mouth tab this can still be a colour picked on an earlier tab. It does no harm
        // there, since none of the three on_tab tests below holds.
        string picked = FindChild<ToggleGroup>(ColourList).GetSelectedData<string>() ?? "";
        _select_hair_color = SettleColour(tab == TabHair, picked, _select_hair_color, part_arr[TabHair]);
        _select_face_color = SettleColour(tab == TabFace, picked, _select_face_color, part_arr[TabFace]);
        _select_eye_color = SettleColour(tab == TabEye, picked, _select_eye_color, part_arr[TabEye]);
        (_param.hair_color, _param.skin_color, _param.eye_color) = (_select_hair_color, _select_face_color, _select_eye_color);

        List<int> candidates = GetEquipIdsBySortId(part_arr[tab]);
        _param.sel_type = (SelType)tab;
        // Ids without an equipment row give null and are dropped, so no cell is drawn for them.
        _param.sel_list = [.. candidates.Select(Equip).Where(item => item != null)];
        // The builder gets the parameters before the list is filled, because SetCandidate asks it
        // for each cell's icon.
        _dress_room_builder.Build(_param);
        list.UpdateItems(_param.sel_list, SetCandidate);
        list.node.ToggleGroup.SelectItemByIndex(candidates.IndexOf(ChosenId(tab)));
        if (!move_color && tab != TabMouth)
            FindChild<ScrollRect>("visual_info/tap1/color_select").MoveToTarget(FindChild<ToggleGroup>(ColourList).GetSelectedItem());
        if (list.node.ToggleGroup.GetSelectedItem() is { } chosen)
            list.node.GetComponentInParent<ScrollRect>()?.MoveToTarget(chosen);
    }

    private void ShowBodyTabs(int tab, bool move_color)
    {
        SetActive("visual_info/tap1", false);
        SetActive("visual_info/tap2", false);
        SetActive("visual_info/tap3", tab > TabFigure);
        SetActive("visual_info/tap4", tab == TabFigure);
        if (tab == TabFigure)
            return;
        // An outfit is shown by its clothes alone, entry 0; the gloves and shoes come along when
        // it is worn.
        List<EquipBase> clothes = [.. _default_clothes.Select(outfit => Equip(outfit[0])).Where(item => item != null)];
        FindChild<List>("visual_info/tap3/item_group").UpdateItems(clothes, SetOutfit);
        FindChild<ToggleGroup>("visual_info/tap3/item_group").SelectItemByIndex(_select_cloth);
        // Opening the outfit tab is enough to wear the selected outfit, at first number 0, in
        // place of the starting clothes.
        UpdateSelectedCloth();
    }

    /// <summary>A chosen part that the gender lacks becomes the gender's first; with no candidates at all it stays unset.</summary>
    private int SettleId(int sort_id, int chosen)
    {
        // Comes back as 0 both for an unset id and for one the gender lacks, so one test covers
        // both.
        int id = SelectRightEquipId(Gender, chosen, Row(sort_id));
        if (id == 0)
            id = GetEquipIdsBySortId(sort_id).FirstOrDefault();
        return id;
    }

    /// <summary>
    /// The order of preference is the colour picked on the part's own tab, then the colour already
    /// held, then the row's first, then empty. With the eye tab open, a picked colour goes to the
    /// eyes, while hair and face keep theirs.
    /// </summary>
    private static string SettleColour(bool on_tab, string picked, string chosen, int sort_id) =>
        on_tab && picked != "" ? picked : chosen != "" ? chosen : Colours(Row(sort_id)).FirstOrDefault() ?? "";

    /// <summary>
    /// The mouth has no colour and would fall to the eye's here; UpdateInfo does not ask on that
    /// tab.
    /// </summary>
    private string ChosenColour(int tab) => tab switch { TabHair => _select_hair_color, TabFace => _select_face_color, _ => _select_eye_color };

    private int ChosenId(int tab) => tab switch
    {
        TabHair => _select_hair_id, TabFace => _select_face_id, TabEye => _select_eye_id, _ => _select_mouth_id,
    };

    /// <summary>
    /// Gives null for an id missing from the table, so callers filter the result or read it with a
    /// null test.
    /// </summary>
    private static EquipBase Equip(int id) => DB.EquipBase.HasKey(id) ? DB.EquipBase[id] : null;

    private static void SetColourCell(UINode cell, string colour) =>
        cell.FindChild("icon").graphic.SetColor(vorl_anim.AnimUtils.DecodeColor(colour));

    private void SetCandidate(UINode cell, EquipBase item)
    {
        if (cell.FindChild<RawImage>("icon", raise_error: false) is { } icon)
            _dress_room_builder.SetIcon(icon, item);
    }

    private void SetOutfit(UINode cell, EquipBase item) => UINodeHelper.SetTexture(cell, "icon", item.pic_id.ToString());

    /// <summary>
    /// Copies the choices into _rad, the look that btn_start sends, so a part or colour that skips
    /// this step would be neither shown nor saved. Clothes, gloves and shoes are left as they are.
    /// Without a character _rad is still updated.
    /// </summary>
    public void UpdateModel()
    {
        _rad.gender = Gender;
        RoleItemAppearData look = _rad.item_appear_data;
        (look.hair_equip_id, look.hair_equip_color) = (_select_hair_id, GetColorStr(_select_hair_color));
        (look.face_equip_id, look.face_equip_color) = (_select_face_id, GetColorStr(_select_face_color));
        (look.eye_equip_id, look.eye_equip_color) = (_select_eye_id, GetColorStr(_select_eye_color));
        look.mouth_equip_id = _select_mouth_id;
        Character?.ChangeTempAppear(_rad);
    }

    public void UpdateSelectedCloth()
    {
        // Clamping keeps the index between 0 and 6: -1 would give the first outfit and 9 the last.
        int[] outfit = _default_clothes[Math.Clamp(_select_cloth, 0, _default_clothes.Count - 1)];
        RoleItemAppearData look = _rad.item_appear_data;
        (look.avatar_equip_id, look.avatar_equip_color) = (outfit[0], Equip(outfit[0])?.res_color ?? "");
        (look.glove_equip_id, look.glove_equip_color) = (outfit[1], Equip(outfit[1])?.res_color ?? "");
        (look.shoes_equip_id, look.shoes_equip_color) = (outfit[2], Equip(outfit[2])?.res_color ?? "");
        UpdateModel();
    }

    protected override void OnChanged(string id)
    {
        switch (id)
        {
            // Panel is the last name in ColourList's path. With no colour selected the guard fails
            // and the event is ignored.
            case "Panel" when FindChild<ToggleGroup>(ColourList).GetSelectedData<string>() is { } colour:
                if (Tab == TabHair)
                    _select_hair_color = colour;
                else if (Tab == TabFace)
                    _select_face_color = colour;
                else if (Tab == TabEye)
                    _select_eye_color = colour;
                UpdateInfo(true);
                UpdateModel();
                break;
            case "lable_bar":
                // Runs with the new tab already selected, since is_close is worked out from Tab.
                CloseCamera();
                UpdateInfo(false);
                UpdateCamera();
                // On the figure tab the main body camera drops the look_at aim that it was given
                // on opening.
                if (Tabs.GetSelectedId() == "figure" && FindCamera("look_body00" + BodyCameras) is { } camera)
                    camera.LookAt = null;
                break;
            case "sex_info":
                (_select_hair_id, _select_face_id, _select_eye_id, _select_mouth_id) = (0, 0, 0, 0);
                (_select_hair_color, _select_face_color, _select_eye_color) = ("", "", "");
                // On a part tab this replaces the ids and colours just cleared, so UpdateModel has
                // to come after it; the other way round the character would be dressed with 0s.
                UpdateInfo(false);
                UpdateModel();
                break;
            case "age_info":
                UpdateModel();
                break;
            // The pattern skips an event whose node carries no equipment. The list is not redrawn,
            // as its candidates stay the same.
            case "type_list" when cur_event_data.node?.data is EquipBase item:
                switch (Tab)
                {
                    case TabHair: _select_hair_id = item.id; break;
                    case TabFace: _select_face_id = item.id; break;
                    case TabEye: _select_eye_id = item.id; break;
                    case TabMouth: _select_mouth_id = item.id; break;
                }
                UpdateModel();
                break;
            case "item_group":
                // No selection, reported as -1, counts as the first outfit.
                _select_cloth = Math.Max(0, FindChild<ToggleGroup>("visual_info/tap3/item_group").GetSelectedIndex());
                UpdateSelectedCloth();
                break;
            case "broder":
                OnSlider(cur_event_data.sender);
                break;
        }
    }

    /// <summary>A slider's rate, to one decimal, sets the age, the whole body or the first body value.</summary>
    private void OnSlider(UINode slider)
    {
        // A rate of 0.26 becomes 0.3, so age and shape move in steps of a tenth.
        float rate = RoundRate(slider.FindComponent<Slider>().Rate);
        switch (slider.parent.name)
        {
            case "sg":
                _rad.age = AgeOf(rate);
                UpdateModel();
                // Picks the face camera for the new age on a close tab and sets is_close, which
                // decides whether the next call does anything.
                CloseCamera();
                UpdateAgeCamera(false);
                break;
            case "tz":
                _rad.shape = WholeShape(rate);
                UpdateModel();
                break;
            case "tb":
                _rad.shape = FirstShape(_rad.shape, rate);
                UpdateModel();
                break;
        }
    }

    /// <summary>A slider's rate to one decimal, as it is shown.</summary>
    public static float RoundRate(float rate) => float.Parse(rate.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture),
        System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The cast drops the fraction: 0 gives 10, 0.5 gives 10 + 3 = 13, and only a full rate of 1
    /// gives 17.
    /// </summary>
    public static int AgeOf(float rate) => MinAge + (int)(rate * (MaxAge - MinAge));

    /// <summary>
    /// Writes one percentage three times, so 0.5 gives 50/50/50 and overwrites a first value set on
    /// its own.
    /// </summary>
    public static string WholeShape(float rate)
    {
        int v = (int)(rate * 100);
        return v + "/" + v + "/" + v;
    }

    /// <summary>The first of the three body values; a shape that is not three values becomes this one and two 0s.</summary>
    public static string FirstShape(string shape, float rate)
    {
        int v = (int)(rate * 100);
        string[] parts = string.IsNullOrEmpty(shape) ? [] : shape.Split('/');
        // At a rate of 0.5, 30/40/50 becomes 50/40/50, while an empty shape or 30/40 becomes
        // 50/0/0.
        if (parts.Length != 3)
            return v + "/0/0";
        parts[0] = v.ToString();
        return string.Join('/', parts);
    }
}
