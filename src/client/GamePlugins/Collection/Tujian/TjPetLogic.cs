/*
 * Fills three pet lists and shows one of two pages beside them, the overview or the chosen pet's
 * detail. The choice is held as a list item in _selected; OnChanged sets it on a tap, OnUpdate
 * sets it for the pet the book was opened with, and OnUpdate then brings the toggles of all three
 * lists in line with it. The constructor subscribes to the model, whose events lead to UpdateUI
 * for new data and to OnAct for an activation's effect. OnInit must have made the room and read
 * the saved picture setting before a pet is shown.
 */
using System.Collections;
using entity;
using fast_ui;
using mygui;
using room;

/// <summary>
/// The pet tab of the collection book: every pet in three groups, how many the player has collected and what the pet book
/// grants, and for a chosen pet its rewards, the next of which can be activated, with its drawing or its turning model.
/// </summary>
public partial class TjPetLogic : UILogic
{
    private const string DrawingKey = "TjPetLogic._is_lihui";
    private const string UpdateRate = "TjPetLogic.OnUpdate";
    private const int UpdateEveryMs = 100;
    private const string ActTask = "TjPetLogic.PlayActEffect";
    private const int ActDelayMs = 200;
    private const string ReadyEffect = "520041";
    private const string DoneEffect = "520042";
    private const string Percent = "<size=50>%</size>";
    private const int Groups = 3;
    private const string RowsPath = "detail_info/left_info/arrtri_list";

    /// <summary>
    /// The item's node rather than a pet id; Chosen reads the pet from its data at each call. Null
    /// means that no pet is chosen.
    /// </summary>
    private UINode _selected;
    private GuiAppearRoom _room;
    /// <summary>
    /// True shows the drawing, false the model. OnInit loads it and SwitchPicture saves it, so the
    /// choice holds for every pet and outlives the panel.
    /// </summary>
    private bool _is_lihui = true;
    /// <summary>
    /// The id of a pet still to be chosen by OnUpdate; 0 once that is done or when none was asked
    /// for.
    /// </summary>
    private int _select_id;

    public TjPetLogic()
    {
        Model.PetInfoChangeEvent.AddLisenter(UpdateUI);
        Model.PetActEvent.AddLisenter(OnAct);
    }

    private static TujianModel Model => PluginMM.tujian.model;

    private PetBase Chosen => _selected?.data as PetBase;

    private bool IsLocked(PetBase pet) => Model.GetPetBook(pet.id) == null;

    protected override void OnInit()
    {
        _room = PetUtils.CreatePetRoom(FindChild("detail_info/middle_info/model"), 0.3f, 0, 0, 0.05f, 0.05f);
        _is_lihui = MyPlayerPrefs.GetBoolean(DrawingKey, true);
    }

    protected override void OnShow()
    {
        _select_id = FindUpLogic<TujianPanel>()?.GetSelectId() ?? 0;
        Model.SendPetGet();
        UpdateLists();
        // The overview comes first even when a pet was asked for; OnUpdate replaces it as soon as
        // that pet's item is found.
        UpdateOverview();
    }

    protected override void OnHide()
    {
        _selected = null;
        if (FindChild(RowsPath, raise_error: false) is { } rows)
        {
            for (int i = 0; i < rows.ChildCount; i++)
                UIEffectManager.SetEffect(rows.GetChild(i), null);
        }
    }

    private void UpdateLists()
    {
        for (int n = 1; n <= Groups; n++)
            FindChild<List>(ListPath(n)).UpdateItems(PetModel.GetPetBaseList(n), SetPetItem);
    }

    private static string ListPath(int n) => ValueText.Format("right_info/scroll_rect_pet/content/tj_pet_list{0}/content", n);

    private void SetPetItem(UINode item, PetBase pet)
    {
        UINodeHelper.SetTexture(item, "summon_item/icon", pet.pic_id2);
        UINodeHelper.SetSprite(item, "summon_item/attri_bg/icon", "common/icon_attris" + pet.attr_sort_id);
        GraphicShowType look = IsLocked(pet) ? GraphicShowType.Gray : GraphicShowType.Default;
        item.FindChild("summon_item/icon").graphic.SetShowType(look);
        item.FindChild("summon_item/attri_bg/icon").graphic.SetShowType(look);
        UINodeHelper.SetActive(item, "red_dot", Model.GetActIdx(pet.id) >= 0);
    }

    public void UpdateUI()
    {
        UpdateLists();
        // Redraws just the page on screen: UpdateOverview hides the detail page, so the second
        // test fails after it has run.
        if (FindChild("overview").GetActive())
            UpdateOverview();
        if (FindChild("detail_info").GetActive())
            UpdatePet();
    }

    public void UpdateOverview()
    {
        SetActive("overview", true);
        SetActive("detail_info", false);
        PetBookInfo info = Model.pet_info;
        List list = FindChild<List>("overview/info2/attri");
        // Without book data every value is blanked, so that nothing from an earlier state stays
        // visible. The list gets no items, hence the handler made with null has no row to fill.
        if (info == null)
        {
            SetText("overview/text1", "");
            SetText("overview/info2/text_zhanli", "");
            SetText("overview/info1/value", "");
            FindChild<ClipSlider>("overview/info1/progress_bar").Value = 0;
            list.UpdateItems(Array.Empty<string>(), SetAttr(null));
            return;
        }

        int collected = PluginMM.pet.model.GetCollectNum();
        int total = DB.PetBase.Values.Count();
        // An empty pet table would make this a division by zero, which in float gives NaN instead
        // of an error.
        float fill = total == 0 ? 0 : (float)collected / total;
        SetText("overview/text1", Lang.GetString("pet_wcd", collected, total));
        SetText("overview/info2/text_zhanli", Lang.GetString("tujian_zl", info.fight_capacity));
        FindChild<ClipSlider>("overview/info1/progress_bar").Value = fill;
        // The cast cuts the fraction off: 2 of 3 pets fill 0.667 of the bar and read as 66.
        SetText("overview/info1/value", ((int)(fill * 100)).ToString() + Percent);
        Hashtable effects = new(info.effects ?? []);
        // List and handler share one table, because a row is handed only its attribute name and
        // looks the value up itself.
        EquipmentUtils.UpdateAttrList(list, effects, SetAttr(effects));
    }

    private static UpdateUIHandler<string> SetAttr(Hashtable effects) => (item, attr) =>
    {
        EquipmentUtils.SetAttrIcon(item.FindChild("pic"), attr);
        UINodeHelper.SetText(item, "text", ValueText.Format("{0}+{1}", Lang.GetString(attr), effects?[attr]));
    };

    protected override void OnDrag(UINode from, TouchInfo ti)
    {
        if (from.name == "model")
            RoomUtils.RotateY(_room, from, ti);
    }

    /// <summary>
    /// Lights only the dot inside the activation button, while the chosen pet has a reward ready; a
    /// node under any other parent is switched off.
    /// </summary>
    protected override void OnRedFlag(UINode node) =>
        node.SetActive(node.parent.name == "btn_jihuo" && Chosen is { } pet && Model.GetActIdx(pet.id) >= 0);

    /// <summary>Keeps the toggles on the chosen pet, and chooses the pet that the book was opened with once its item is there.</summary>
    protected override void OnUpdate()
    {
        // Limits the walk over all items to about ten a second, so a toggle may trail the choice
        // by a tenth of a second.
        if (!TimeUtils.CheckFreq(UpdateRate, UpdateEveryMs))
            return;
        for (int n = 1; n <= Groups; n++)
        {
            UINode items = FindChild(ListPath(n));
            for (int i = 0; i < items.ChildCount; i++)
            {
                UINode item = items.GetChild(i);
                // The id is kept until an item with that pet turns up, then cleared so that the
                // jump and the scroll happen once. _selected is set before the toggle test below,
                // which switches the same item on in this pass.
                if (_select_id > 0 && item.data is PetBase pet && pet.id == _select_id)
                {
                    _selected = item;
                    _select_id = 0;
                    UpdatePet();
                    FindChild<ScrollRect>("right_info/scroll_rect_pet").MoveToTarget(item, MoveFlags.AlignCenter);
                }
                if (item.is_on != (item == _selected))
                    BookFrame.Set(item, item == _selected);
            }
        }
    }

    protected override void OnPreChange(string id)
    {
        // A tap on the chosen item would switch it off; cancelling keeps the choice until another
        // pet, the overview button or hiding ends it.
        if (cur_event_data.node is { data: PetBase } item && item.is_on)
            CancelChange();
    }

    protected override void OnChanged(string id)
    {
        // Items being switched off are passed over, or the pet just left would be chosen again.
        if (cur_event_data.node is not { data: PetBase } item || !item.is_on)
            return;
        _selected = item;
        UpdatePet();
    }

    public void OnAct(int[] flags)
    {
        if (flags != null)
            StartTask(ActTask, PlayActEffect(flags));
    }

    private IEnumerator PlayActEffect(int[] flags)
    {
        yield return ActDelayMs;
        UINode rows = FindChild(RowsPath);
        // Flags go by row position and the shorter side ends the loop: flags 0, 1 play the effect
        // on the second row alone.
        for (int i = 0; i < rows.ChildCount && i < flags.Length; i++)
        {
            if (flags[i] > 0)
                UIEffectManager.PlayEffect(rows.GetChild(i), DoneEffect);
        }
    }
}
