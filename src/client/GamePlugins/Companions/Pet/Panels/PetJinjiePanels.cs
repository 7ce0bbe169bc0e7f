/*
 * Takes an advance from its confirmation to its result. The first panel sends a request when it
 * shows, fills in the fight capacity when PetPreEvent brings it, and sends again on btn_yes. The
 * talking panel hands its data to the summary when clicked. Callers must set the public fields
 * before showing a panel, since OnShow reads them. Both comparisons get the attributes of another
 * quality by changing the live pet record for a moment, then draw them through ComparePanels.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>Confirms an advance: the pet before and after, what it eats, and the fight capacity it would have.</summary>
public class PetJinjiePrePanel : MyPanel
{
    public SimpleChPet pet;
    /// <summary>
    /// Ids of the player's own records; sub_ids holds the pet_id of the same pets at the same
    /// positions.
    /// </summary>
    public int[] sub_ch_ids;
    public int[] sub_ids;

    public PetJinjiePrePanel() : base("pet/pet_advance_tips")
    {
        _bg_mode = BackgroundMode.SolidColor;
        // Subscribed once for the panel's life, so the event can arrive while the panel is hidden;
        // SetFight tests has_show for that.
        PluginMM.pet.model.PetPreEvent.AddLisenter(SetFight);
    }

    protected override void OnShow()
    {
        // The 1 tells this request from the one of btn_yes, which passes 0. It carries no
        // callback, as SetFight listens for the figure.
        PluginMM.pet.model.SendUpgradeQuality(pet.id, pet.pet_id, sub_ch_ids, sub_ids, 1, null);
        UpdateUI();
        // Puts 0 in place of the figure from an earlier showing until the event brings the new
        // one.
        SetFight(0);
    }

    public void UpdateUI()
    {
        PetUtils.SetPetItem(FindChild("content/info1/pet_card1"), pet);
        PetUtils.SetPetItem(FindChild("content/info1/pet_card2"), pet.pet_id, pet.quality + 1, pet.level, true);

        // The attributes after are those of the same record one quality up, put back at once.
        Dictionary<string, float> now = PetUtils.CalPetAttrs(pet);
        // CalPetAttrs works from the record it is given, so a pet of quality 4 is measured again
        // as 5. The object is the caller's own: a return before the decrement would leave it one
        // quality too high.
        pet.quality++;
        Dictionary<string, float> next = PetUtils.CalPetAttrs(pet);
        pet.quality--;
        ComparePanels.FillAttrs(FindChild<List>("content/info2/scroll_rect_info/content/arrtri_list"), now, next, null);

        PetQualityBase qnow = DB.PetQualityBase[pet.quality], qnext = DB.PetQualityBase[pet.quality + 1];
        SetText("content/info1/pet_pz1/pz1", ColorDefs.AddColor(qnow.title, qnow.color));
        SetText("content/info1/pet_pz2/pz2", ColorDefs.AddColor(qnext.title, qnext.color));
        // These cards are numbered from 0, unlike the material slots of the advance tab.
        for (int i = 0; i < 2; i++)
        {
            UINode card = FindChild("content/info3/pet_card" + i);
            // Shown only for a material that is both needed and chosen. The next line relies on
            // this: a card left hidden keeps sub_ch_ids[i] from being read when the array is null
            // or too short.
            card.SetActive(i < qnext.up_num && i < (sub_ch_ids?.Length ?? 0));
            if (card.GetActive() && PluginMM.pet.model.GetSimplePet(sub_ch_ids[i]) is { } sub)
                PetUtils.SetPetItem(card, sub);
        }
    }

    public void SetFight(int fight)
    {
        if (!has_show)
            return;
        SetText("content/info2/scroll_rect_info/content/zhanli_info/Text1", PluginMM.pet.model.GetPetFightCapacity(pet.id).ToString());
        SetText("content/info2/scroll_rect_info/content/zhanli_info/Text2", fight.ToString());
    }

    protected override void OnClick(string id)
    {
        // PlayHide is handed over as the callback, so the click alone does not close the panel.
        if (id == "btn_yes")
            PluginMM.pet.model.SendUpgradeQuality(pet.id, pet.pet_id, sub_ch_ids, sub_ids, 0, PlayHide);
        else if (id == "btn_no")
            PlayHide();
    }
}

/// <summary>After an advance to the high qualities the pet has something to say.</summary>
public class PetJinjinResultPanel : MyPanel
{
    private const int FirstTalkingQuality = 7;

    public M2C_PET_UPGRADE_QUALITY data;

    public PetJinjinResultPanel() : base("pet/pet_dialog_panel") => _hide_flag = HideFlag.HideUI;

    protected override void OnShow()
    {
        if (PluginMM.pet.model.GetSimplePet(data.ch_pet_id) is not { } sp)
            return;
        PetBase pb = DB.PetBase[sp.pet_id];
        SetImage("pet_draw/bg", pb.draw_bg);
        SetImage("pet_draw/img", pb.draw_res1);
        SetImage("dailog_info/pet_head/icon", pb.pic_id.ToString());
        SetText("dailog_info/name/Text", pb.nick);
        string[] talk = pb.star_talk ?? [];
        // Quality 7 takes the first line, 8 the second, and anything lower also the first. Past
        // the end of the array the text is empty.
        SetText("dailog_info/Text", talk.ElementAtOrDefault(Math.Max(0, sp.quality - FirstTalkingQuality)) ?? "");
    }

    protected override void OnClick(string id)
    {
        PlayHide();
        PluginMM.pet.ShowJinjinResultPanel2(data);
    }
}

/// <summary>The summary of an advance: the pet, its fight capacity and its attributes, before and after.</summary>
public class PetJinjieResultPanel2 : MyPanel
{
    public M2C_PET_UPGRADE_QUALITY data;

    public PetJinjieResultPanel2() : base("pet/pet_advance_win_panel")
    {
        _hide_flag = HideFlag.HideUI;
        _hide_when_click_outside = true;
        _bg_mode = BackgroundMode.Screenshot;
    }

    protected override void OnShow()
    {
        PetModel pets = PluginMM.pet.model;
        if (pets.GetSimplePet(data.ch_pet_id) is not { } sp)
            return;
        // The record is taken to be advanced already, so the state before is one quality down: a
        // pet now at 5 is shown as 4 and 5.
        PetUtils.SetPetItem(FindChild("info/info1/pet_card1"), sp.pet_id, sp.quality - 1, sp.level, true);
        PetUtils.SetPetItem(FindChild("info/info1/pet_card2"), sp.pet_id, sp.quality, sp.level, true);
        PetQualityBase before = DB.PetQualityBase[sp.quality - 1], after = DB.PetQualityBase[sp.quality];
        SetText("info/info1/pz_name1", ColorDefs.AddColor(before.title, before.color2));
        SetText("info/info1/pz_name2", ColorDefs.AddColor(after.title, after.color2));
        // The capacity before comes from the message, because the model is asked only for the
        // present one.
        SetText("info/info2/zhanli_info/Text1", data.fight_capacity.ToString());
        SetText("info/info2/zhanli_info/Text2", ColorDefs.AddColor(pets.GetPetFightCapacity(sp.id).ToString(), "green2"));

        // Lowered for the old attributes only; it must be raised again before CalPetAttrs runs for
        // the new ones in the FillAttrs call.
        sp.quality--;
        Dictionary<string, float> old = PetUtils.CalPetAttrs(sp);
        sp.quality++;
        ComparePanels.FillAttrs(FindChild<List>("info/info2/arrtri_list"), old, PetUtils.CalPetAttrs(sp), "green2");
    }

    protected override void OnClick(string id) => PlayHide();
}

/// <summary>Lists of attributes before and after a change.</summary>
public static class ComparePanels
{
    /// <summary>
    /// The rows follow the attributes in now; one that is missing from next shows as 0. Values are
    /// cut to whole numbers, 12.9 to 12, and a null next_color leaves the second one plain.
    /// </summary>
    public static void FillAttrs(List list, Dictionary<string, float> now, Dictionary<string, float> next, string next_color) =>
        EquipmentUtils.UpdateAttrList(list, now, (node, name) =>
        {
            UINodeHelper.SetText(node, "title", Lang.GetString(name));
            UINodeHelper.SetText(node, "Text1", ((int)now[name]).ToString());
            string after = ((int)next.GetValueOrDefault(name)).ToString();
            UINodeHelper.SetText(node, "Text2", next_color == null ? after : ColorDefs.AddColor(after, next_color));
        });
}
