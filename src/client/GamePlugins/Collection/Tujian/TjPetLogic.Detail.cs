/*
 * Turns the pet chosen in the list into the detail page and answers the tab's buttons. UpdatePet
 * fills the texts, the reward rows and the activation button from the pet's table row and its
 * PetBook, then leaves the picture to ShowPet, which SwitchPicture also calls after a toggle. Both
 * read the pet through Chosen, so without a choice they change nothing. Activating only sends a
 * request; the page is redrawn when the model raises its change event and UpdateUI runs.
 */
using entity;
using fast_ui;
using mygui;
using room;

// The chosen pet: its rewards, their activation and its picture.
public partial class TjPetLogic
{
    public void UpdatePet()
    {
        if (Chosen is not { } pet)
            return;
        SetActive("overview", false);
        SetActive("detail_info", true);
        UINode left = FindChild("detail_info/left_info");
        UINodeHelper.SetActive(left, "btn_switch", true);
        UINodeHelper.SetText(left, "monster_name/text", pet.nick);
        UINodeHelper.SetText(left, "title1", pet.intro);

        PetBook book = Model.GetPetBook(pet.id);
        int[] rewards = pet.book_reward_ids ?? [];
        FindChild<List>(RowsPath).UpdateItems(Enumerable.Range(0, rewards.Length), (row, i) => SetRewardRow(row, pet, book, i));

        // The length test matters because All is true for an empty array, which would show a pet
        // without states as finished.
        bool all = book?.states is { Length: > 0 } states && states.All(state => state == PetDefs.PET_BOOK_STATUS_HAD_ACTIVED);
        UINodeHelper.SetActive(left, "btn_jihuo", !all);
        UINodeHelper.SetActive(left, "text_max", all);
        if (!all)
            UINodeHelper.SetInteractable(left, "btn_jihuo", Model.GetActIdx(pet.id) >= 0);
        // Has to follow the lines above, since it overrides the buttons they switched on: a normal
        // pet gets neither activation nor a picture switch.
        if (PetUtils.IsNormal(pet.quality))
        {
            UINodeHelper.SetActive(left, "down", false);
            UINodeHelper.SetActive(left, "btn_jihuo", false);
            UINodeHelper.SetActive(left, "btn_switch", false);
        }
        ShowPet();
    }

    /// <summary>Reward <paramref name="i"/> of the pet, at the first place that its id stands in the pet's list.</summary>
    private static void SetRewardRow(UINode row, PetBase pet, PetBook book, int i)
    {
        int rid = pet.book_reward_ids[i];
        // Repeated ids share one state: with ids 7, 7, 9 rows 0 and 1 both read states[0], and row
        // 2 reads states[2].
        int first = Array.IndexOf(pet.book_reward_ids, rid);
        PetBookRewardBase reward = DB.PetBookRewardBase.HasKey(rid) ? DB.PetBookRewardBase[rid] : null;
        // Without a book, or with fewer states than rewards, the reward counts as one that can't
        // be activated yet.
        int state = book?.states is { } states && first < states.Length ? states[first] : PetDefs.PET_BOOK_STATUS_CANT_ACTIVE;
        bool done = state == PetDefs.PET_BOOK_STATUS_HAD_ACTIVED;
        UINodeHelper.SetText(row, "text", Lang.GetString("pet_dd", pet.nick, reward == null ? "" : PetUtils.GetQualityTitle2(reward.need_quality)));
        UINodeHelper.SetActive(row, "dot", !done);
        UINodeHelper.SetActive(row, "dot2", done);
        string value = SomeUtils.FormatAttrStr(reward?.effects_val, 1, "", "+", "");
        UINodeHelper.SetText(row, "value", ColorDefs.AddColor(value, done ? "gold2" : "gray2"));
        // Null for the other states, so that a row drops the ready effect once its reward is
        // activated.
        UIEffectManager.SetEffect(row, state == PetDefs.PET_BOOK_STATUS_CAN_ACTIVE ? ReadyEffect : null);
    }

    /// <summary>The drawing for a pet of normal quality, one not collected, or by choice; otherwise the model.</summary>
    private void ShowPet()
    {
        if (Chosen is not { } pet)
            return;
        bool drawing = _is_lihui || PetUtils.IsNormal(pet.quality) || IsLocked(pet);
        // The button names the view that a tap leads to, so it offers the model while the drawing
        // is on screen.
        SetSprite("detail_info/left_info/btn_switch/pic", drawing ? "tujian/btn_pet_model" : "tujian/btn_pet_draw");
        SetText("detail_info/left_info/btn_switch/Text", Lang.GetString(drawing ? "tujian_mx" : "tujian_lh"));
        SetActive("detail_info/middle_info/pet_draw", drawing);
        SetActive("detail_info/middle_info/model", !drawing);
        if (drawing)
        {
            SetImage("detail_info/middle_info/pet_draw/bg", pet.draw_bg);
            SetImage("detail_info/middle_info/pet_draw/img", pet.draw_res1);
            return;
        }
        RoomUtils.SetAppear(_room, pet.res_id);
        RoomUtils.PlayLoop(_room, "Stand_Idle");
    }

    protected override void OnClick(string id)
    {
        PetBase pet = Chosen;
        switch (id)
        {
            case "btn_overview":
                // With the choice cleared, the next OnUpdate also switches off the item's toggle.
                _selected = null;
                UpdateOverview();
                break;
            // GetActIdx counts from 0 and is negative when nothing is ready, while the request
            // counts from 1: index 2 is sent as 3.
            case "btn_jihuo" when pet != null && Model.GetActIdx(pet.id) is var idx and >= 0:
                Model.SendPetAct(pet.id, idx + 1);
                break;
            case "btn_pet":
                PluginMM.pet.ShowMainPanel();
                break;
            case "btn_pet_lotter":
                PluginMM.pet_lottery.ShowMainPanel();
                break;
            case "btn_switch" when pet != null:
                SwitchPicture(pet);
                break;
            case "img" when pet != null:
                if (IsLocked(pet))
                    BaseMM.notice.ShowTip(Lang.GetString("tujian_hw"));
                else
                    PluginMM.pet.ShowCardPanel(pet.id);
                break;
        }
    }

    private void SwitchPicture(PetBase pet)
    {
        // ShowPet draws a locked pet whatever the setting, so a toggle here would alter the saved
        // choice with nothing to see.
        if (IsLocked(pet))
        {
            BaseMM.notice.ShowTip(Lang.GetString("tujian_hw"));
            return;
        }
        _is_lihui = !_is_lihui;
        MyPlayerPrefs.SetBoolean(DrawingKey, _is_lihui);
        ShowPet();
        if (_is_lihui)
            PluginMM.pet.ShowCardPanel(pet.id);
    }
}
