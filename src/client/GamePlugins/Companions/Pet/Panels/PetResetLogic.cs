/*
 * Drives two workshop tabs that share one pattern: each adds a PetMgrList, supplies its pets
 * through GetPetList and receives the choice through UpdatePet. The reset tab works on one pet and
 * previews what comes back; the split tab works on several and previews the items they leave. Both
 * ask for confirmation before sending a request, and both empty their choice when the model raises
 * the matching event.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>The reset tab: a levelled pet goes back to level 1 and returns what its levels and breakthroughs cost.</summary>
public class PetResetLogic : UILogic, IPetListData, IPetListHandler
{
    public PetMgrList pet_list;

    private SimpleChPet _pet;

    public PetResetLogic() => PluginMM.pet.model.PetResetEvent.AddLisenter(OnReset);

    /// <summary>
    /// The price table from the model wins; the constant serves while the model, its table or the
    /// entry is null.
    /// </summary>
    private static int Price => PluginMM.price.model.price?.prices?.PET_RESET ?? GoldPricesDefs.PET_RESET;

    protected override void OnInit() => pet_list = AddLogic<PetMgrList>("pet_card_list");

    protected override void OnShow() => UpdatePet(null);

    private void OnReset() => UpdatePet(null);

    /// <summary>
    /// A pet at level 1 has nothing to reset, so it is left out.
    /// </summary>
    public List<SimpleChPet> GetPetList(int sort) => [.. PluginMM.pet.model.GetPetList(sort, true).Where(sp => sp.level > 1)];

    public string EmptyReason => "pet_reset_none";

    public int DefaultSelectId(List<SimpleChPet> list) => 0;

    public void UpdatePet(SimpleChPet cp)
    {
        // The pet is stored even while the tab is hidden, but nodes are touched only when it is
        // shown.
        _pet = cp;
        if (!has_show)
            return;
        SetActive("cotent", cp != null);
        SetActive("bottom/btn_reset", cp != null);
        SetActive("bottom/no_info", cp == null);
        if (cp == null)
            return;

        PetUtils.SetPetItem(FindChild("cotent/pet_info"), cp);
        SetText("cotent/price/Text", "#573" + Price);
        Dictionary<int, int> returns = PetUtils.CalUpradeConsume(cp);
        // Row 0 is a marker for the pet itself, followed by the item ids in ascending order:
        // returns for items 30 and 12 give rows 0, 12, 30.
        List<int> rows = [0, .. returns.Keys.Order()];
        FindChild<List>("cotent/reset_info/content").UpdateItems(rows, (node, item) => SetReturn(node, item, returns));
    }

    private void SetReturn(UINode node, int item, Dictionary<int, int> returns)
    {
        // A row may have shown the other kind before, so both boxes are hidden and one is switched
        // on again.
        node.SetActiveChildren(false);
        if (item == 0)
        {
            UINodeHelper.SetActive(node, "petbox", true);
            // Drawn from id and quality with a 1, because _pet itself still has its old level.
            PetUtils.SetPetItem(node.FindChild("petbox"), _pet.pet_id, _pet.quality, 1, true);
            return;
        }

        UINodeHelper.SetActive(node, "itembox", true);
        EquipUtils.SetEquipItem(node.FindChild("itembox"), new EquipItem { equip_id = item, stack_num = returns[item] });
        UINodeHelper.SetText(node, "itembox/number", SomeUtils.ConvertToKM(returns[item]));
    }

    protected override void OnClick(string id)
    {
        if (id == "btn_reset" && _pet != null)
        {
            // The local copy keeps the confirmation tied to the pet named in the question, even if
            // _pet changes while the question is open.
            SimpleChPet pet = _pet;
            SimpleAlert.ShowYesNo(Lang.GetString("pet_cz", SomeUtils.GetCostBindGoldStr(Price), PetUtils.GetQualityNick(pet)),
                () => PluginMM.pet.model.SendReset(PluginMM.pet.model.GetCharacterPet(pet.id)), null);
        }
        else if (id == "btn_tips")
        {
            SimpleAlert2.ShowHelp(Lang.GetString("pet_czbz"));
        }
        else if (id == "pet_info" && _pet != null)
        {
            // The list drops the pet and calls back UpdatePet(null), which empties this tab.
            pet_list.RemoveSelect(_pet);
        }
    }
}

/// <summary>The split tab: normal pets are released and leave items behind.</summary>
public class PetSplitLogic : UILogic, IPetListData, IPetListHandler
{
    private const int Cells = PetDefs.PET_SPLIT_MAX_NUM;

    public PetMgrList pet_list;

    /// <summary>
    /// The pets on show, replaced as a whole by UpdatePets and not changed in place.
    /// </summary>
    private List<SimpleChPet> _pets = [];

    public PetSplitLogic() => PluginMM.pet.model.PetSplitEvent.AddLisenter(OnSplit);

    protected override void OnInit()
    {
        pet_list = AddLogic<PetMgrList>("pet_card_list");
        pet_list.is_multi = true;
    }

    protected override void OnShow()
    {
        UpdateUI();
        FindChild("pet_fenjie/toggle").Set(PluginMM.pet.model.is_auto_split, false);
    }

    private void OnSplit() => UpdatePets([]);

    public List<SimpleChPet> GetPetList(int sort) => [.. PluginMM.pet.model.GetPetList(sort, true).Where(sp => PetUtils.IsNormal(sp.quality))];

    public string EmptyReason => "pet_split_none";

    public int DefaultSelectId(List<SimpleChPet> list) => 0;

    /// <summary>
    /// The argument is ignored, since it is at most one pet; the full choice is copied from the
    /// list, whose own collection changes with later taps.
    /// </summary>
    public void UpdatePet(SimpleChPet cp) => UpdatePets([.. pet_list.GetSelects()]);

    public void UpdatePets(List<SimpleChPet> pets)
    {
        _pets = pets;
        UpdateUI();
    }

    private void UpdateUI()
    {
        if (!has_show)
            return;
        // All cells are drawn each time, so with three pets cells 0 to 2 show them and the rest
        // show the empty mark.
        FindChild<List>("item_info").UpdateItems(Enumerable.Range(0, Cells).ToList(), SetSlot);
        SetActive("no_info", _pets.Count == 0);
        SetActive("fenjie_info", _pets.Count > 0);
        FindChild<List>("fenjie_info/content").UpdateItems(GetReturns(_pets), EquipUtils.SetEquipItem);
    }

    private void SetSlot(UINode node, int index)
    {
        if (index < _pets.Count)
        {
            node.SetData(_pets[index]);
            PetUtils.SetPetItem(node, _pets[index]);
            return;
        }
        // Clearing the data keeps an emptied cell from still carrying the pet it showed before.
        node.SetData(null);
        node.SetActiveChildren(false);
        UINodeHelper.SetActive(node, "add", true);
        UINodeHelper.SetActive(node, "add/Text", false);
    }

    /// <summary>What the pets leave, an item once with its counts added, in the order in which it first appears.</summary>
    public static List<EquipItem> GetReturns(List<SimpleChPet> pets)
    {
        List<EquipItem> items = [];
        foreach (SimpleChPet sp in pets)
        {
            // A pet whose table row has no split items adds nothing.
            foreach (System.Collections.DictionaryEntry entry in DB.PetBase[sp.pet_id].split_equips_val ?? [])
            {
                int id = Convert.ToInt32(entry.Key), count = Convert.ToInt32(entry.Value);
                // If one pet leaves item 5 twice and item 7 once, and another leaves item 7 three
                // times, the result is 5 with 2 and 7 with 4. The sum goes into a new EquipItem,
                // so the table keeps its counts.
                if (items.Find(item => item.equip_id == id) is { } same)
                    same.stack_num += count;
                else
                    items.Add(new EquipItem { equip_id = id, stack_num = count });
            }
        }
        return items;
    }

    protected override void OnClick(string id)
    {
        UINode sender = cur_event_data.sender;
        if (id == "btn_all")
        {
            pet_list.SelectAll();
        }
        else if (id == "btn_fenjie")
        {
            if (_pets.Count == 0)
            {
                BaseMM.notice.ShowTip(Lang.GetString("pet_qxz"));
                return;
            }
            // UpdatePets assigns a new list, so this reference still holds the pets chosen when
            // the question was opened.
            List<SimpleChPet> pets = _pets;
            SimpleAlert.ShowYesNo(Lang.GetString("pet_fjf"), () => PluginMM.pet.model.SendSplit(pets), null);
        }
        else if (id == "btn_tips")
        {
            SimpleAlert2.ShowHelp(Lang.GetString("pet_fjbz"));
        }
        else if (id.Contains("Item") && sender.FindData<SimpleChPet>() is { } sp)
        {
            pet_list.RemoveSelect(sp);
        }
        else if (id.Contains("Item") && sender.FindData<EquipItem>() is { } item)
        {
            PluginMM.equipment.ShowEquipTips(EquipDefs.FROM_OTHER, item.equip_id);
        }
    }

    protected override void OnChanged(string id)
    {
        if (id == "toggle")
            PluginMM.pet_lottery.model.SendSet(FindChild("pet_fenjie/toggle").is_on ? 1 : 0);
    }
}
