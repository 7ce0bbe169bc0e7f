/*
 * Draws the chosen pet, its next quality and the material slots, while the list logic created in
 * OnInit holds the choice itself. The list reports each change through SelectMain or SelectSub;
 * both redraw with UpdateDetail, which reads the materials back from the list, and a choice made
 * by a click also sends a card flying to its slot. A click on a filled slot goes the other way, to
 * the list's cancel methods, and returns by the same two calls. Advance checks the number of
 * materials and opens the confirmation.
 */
using System.Collections;
using entity;
using fast_ui;
using mygui;
using room;

/// <summary>The advance tab: the pet to advance, its quality now and next, and the slots of the pets it eats.</summary>
public class PetJinjieLogic : UILogic, IPetJinjieListHandler, IPetListData
{
    private const string FlyTask = "PetJinjiePanel";
    private const float FlySeconds = 0.3f;

    private SimpleChPet _pet;
    private PetJinjieListLogic _pet_list;
    /// <summary>
    /// The slot layout picked by the last full UpdateDetail; null until a pet with a next quality
    /// has been drawn, hence the null tests before a flight.
    /// </summary>
    private UINode _pet_group;
    private GuiAppearRoom _room;

    protected override void OnInit()
    {
        _pet_list = AddLogic<PetJinjieListLogic>("pet_card_list");
        SetActive("pet_card_move", false);
        _room = PetUtils.CreatePetRoom(FindChild("left_info/jinjie_info/pet_model"), 0, -2, 0, 0, 0);
    }

    protected override void OnShow() => UpdateDetail();

    /// <summary>
    /// Without the manager panel this gives 0, and the list then starts with no main pet.
    /// </summary>
    public int DefaultSelectId() => FindPanel()?.GetSelectId() ?? 0;

    private PetMgrPanel FindPanel() => UIManager.FindPanel<PetMgrPanel>();

    public List<SimpleChPet> GetPetList(int sort) => PluginMM.pet.model.GetPetList(sort, false);

    public void UpdatePet(SimpleChPet cp)
    {
        _pet = cp;
        UpdateDetail();
    }

    public void SelectMain(SimpleChPet cp)
    {
        _pet = cp;
        // Must come before the flight, because it picks the _pet_group that holds the target card.
        // A selection made outside an event has no card to start from and does not fly.
        UpdateDetail();
        if (cp != null && cur_event_data != null && _pet_group != null)
            Fly(cp, _pet_group.FindChild("pet_card"));
    }

    public void SelectSub(int idx, SimpleChPet cp)
    {
        UpdateDetail();
        // The list counts from 0 and the slots from 1, so idx 0 flies to pet_materials1.
        if (cp != null && cur_event_data != null && _pet_group != null)
            Fly(cp, _pet_group.FindChild("pet_materials" + (idx + 1)));
    }

    public void UpdateDetail()
    {
        if (!has_show)
            return;
        SetActive("left_info/jinjie_info", _pet != null);
        SetActive("left_info/no_info", _pet == null);
        // Everything below reads the row of the next quality, so a pet without one stops here.
        if (_pet == null || !DB.PetQualityBase.HasKey(_pet.quality + 1))
            return;

        PetBase pb = DB.PetBase[_pet.pet_id];
        PetQualityBase now = DB.PetQualityBase[_pet.quality];
        PetQualityBase next = DB.PetQualityBase[_pet.quality + 1];
        RoomUtils.SetAppear(_room, pb.res_id);
        RoomUtils.PlayIdle(_room);

        UINode names = FindChild("left_info/jinjie_info/equip_info");
        UINodeHelper.SetText(names, "equip_name1", ColorDefs.AddColor(pb.nick, now.color2));
        UINodeHelper.SetText(names, "equip_level1", ColorDefs.AddColor(now.title, now.color2));
        UINodeHelper.SetText(names, "equip_name2", ColorDefs.AddColor(pb.nick, next.color2));
        UINodeHelper.SetText(names, "equip_level2", ColorDefs.AddColor(next.title, next.color2));

        // An up_num of 0 or 1 uses the first layout, 2 or more the second; one of them is always
        // hidden.
        SetActive("left_info/jinjie_info/pet_card_group", next.up_num < 2);
        SetActive("left_info/jinjie_info/pet_card_group2", next.up_num >= 2);
        _pet_group = FindChild(next.up_num < 2 ? "left_info/jinjie_info/pet_card_group" : "left_info/jinjie_info/pet_card_group2");
        PetUtils.SetPetItem(_pet_group.FindChild("pet_card"), _pet);
        PetQualityBase material = DB.PetQualityBase[next.up_quality];
        // Draws no more than two slots; an up_num of 1 touches pet_materials1 alone. GetSubPet
        // gives null for a slot not yet filled.
        for (int i = 0; i < 2 && i < next.up_num; i++)
            DrawMaterial(_pet_group.FindChild("pet_materials" + (i + 1)), _pet_list.GetSubPet(i), next, material, pb);
    }

    private static void DrawMaterial(UINode slot, SimpleChPet sub, PetQualityBase next, PetQualityBase material, PetBase pb)
    {
        if (sub != null)
        {
            PetUtils.SetPetItem(slot, sub);
            return;
        }

        // The slot may still show a pet drawn earlier, so all its children go off before the parts
        // of an empty slot come on.
        slot.SetActiveChildren(false);
        UINodeHelper.SetActive(slot, "add", true);
        UINodeHelper.SetActive(slot, "add/Text", false);
        UINodeHelper.SetActive(slot, "pzk", true);
        UINodeHelper.SetSprite(slot, "pzk", "pet/" + material.pzk);
        UINodeHelper.SetActive(slot, "icon_arrtri", true);
        UINodeHelper.SetSprite(slot, "icon_arrtri", PetUtils.GetPetAttrSort(pb.attr_sort_id));
        // A nonzero rule can accept other pets than the main one's kind, so the slot shows the
        // material icon. With 0 only the same pet_id fits, and its own picture is shown at 40%
        // opacity as a hint.
        if (next.up_sort_id != 0)
        {
            UINodeHelper.SetActive(slot, "materials", true);
            UINodeHelper.SetSprite(slot, "materials", "pet/" + material.cl_icon);
            return;
        }

        UINode icon = slot.FindChild("icon");
        icon.SetActive(true);
        UINodeHelper.SetTexture(slot, "icon", pb.pic_id.ToString());
        icon.graphic.SetColor(new Color(1, 1, 1, 0.4f));
    }

    private void Fly(SimpleChPet cp, UINode target)
    {
        // Read now and passed along, because cur_event_data belongs to the current event and the
        // task goes on after it.
        UINode from = cur_event_data.sender;
        StartTask(FlyTask, FlyTo(cp, from, target));
    }

    private IEnumerator FlyTo(SimpleChPet cp, UINode from, UINode target)
    {
        UINode mover = FindChild("pet_card_move");
        mover.SetActive(true);
        PetUtils.SetPetItem(mover, cp);
        // Turns the clicked card's world position into this node's local space, where the moving
        // card is placed.
        Vector3 local = node.Transform.InverseTransformPoint(from.Transform.Position);
        mover.rt.AnchoredPosition = new Vector2(local.X, local.Y);
        yield return Task.Call(TweenUtils.MovePos(mover.rt, AnchoredSum(target), FlySeconds));
        mover.SetActive(false);
    }

    /// <summary>
    /// Adds the offsets of each level from left_info down to the slot, to express the target in the
    /// moving card's space. A new parent with an offset of its own between them would have to be
    /// added here.
    /// </summary>
    private Vector2 AnchoredSum(UINode target) =>
        FindChild("left_info").rt.AnchoredPosition + FindChild("left_info/jinjie_info").rt.AnchoredPosition
        + _pet_group.rt.AnchoredPosition + target.rt.AnchoredPosition;

    protected override void OnClick(string id)
    {
        switch (id)
        {
            case "btn_advance": Advance(); break;
            case "pet_card" when _pet != null: _pet_list.CancelMain(); break;
            // Either slot takes back the material added last, whichever of the two was clicked.
            case "pet_materials1" or "pet_materials2": _pet_list.CancelSub(); break;
            case "btn_summon": PluginMM.pet_lottery.ShowMainPanel(); break;
            case "btn_tujian": PluginMM.tujian.ShowPetPanel(0); break;
        }
    }

    private void Advance()
    {
        if (_pet == null || !DB.PetQualityBase.HasKey(_pet.quality + 1))
            return;
        int[] subs = _pet_list.GetSubIds(true);
        // GetSubIds gives null when nothing is chosen, so that is tested before the length. With
        // an up_num of 2, one material still ends in the tip.
        if (subs == null || subs.Length < DB.PetQualityBase[_pet.quality + 1].up_num)
        {
            BaseMM.notice.ShowTip(Lang.GetString("pet_clbz"));
            return;
        }
        // Both arrays come from the same list in the same order, so an index means the same pet in
        // each.
        PluginMM.pet.ShowJinjiePrePanel(_pet, subs, _pet_list.GetSubIds(false));
    }
}
