/*
 * Holds the chosen pets in _selects and draws the card marks from it in SetPetItem, so a tap,
 * SelectAll and RemoveSelect all call UpdateState after changing it. The host is then told through
 * UpdatePet, and may read the whole choice through GetSelects. UpdateList starts again with
 * nothing chosen.
 */
using entity;
using fast_ui;

/// <summary>A pet list whose cards are chosen by taps, one or up to ten at a time; pets in a team cannot be chosen.</summary>
public class PetMgrList : PetListLogic
{
    public readonly List<SimpleChPet> _selects = [];
    public bool is_multi;

    public PetMgrList()
    {
        _save = false;
        _default_select = false;
        _is_small = true;
    }

    /// <summary>
    /// Hands out the live list, which later taps change in place; a caller that keeps the choice
    /// must copy it.
    /// </summary>
    public List<SimpleChPet> GetSelects() => _selects;

    protected override void OnPreChange(string id)
    {
        // The toggle group's own selection is cancelled because OnClick decides what is chosen.
        if (id == "content")
            CancelChange();
    }

    protected override void OnClick(string id)
    {
        // The style button does nothing here: the cards stay small.
        if (!id.Contains("Item") || cur_event_data.sender.FindData<SimpleChPet>() is not { } sp)
            return;

        if (sp.is_fight > 0)
        {
            BaseMM.notice.ShowTip(Lang.GetString("pet_gh"));
            return;
        }

        if (_selects.Remove(sp))
        {
            Changed();
            return;
        }

        if (_selects.Count >= PetDefs.PET_SPLIT_MAX_NUM)
        {
            BaseMM.notice.ShowTip(Lang.GetString("pet_wfx"));
            return;
        }
        // In single mode a new pet replaces the old one; a second tap on the same pet was already
        // handled above as a removal.
        if (!is_multi)
            _selects.Clear();
        _selects.Add(sp);
        Changed();
    }

    private void Changed()
    {
        UpdateState();
        FindHost<IPetListHandler>()?.UpdatePet(_selects.FirstOrDefault());
    }

    public override void SetPetItem(UINode node, SimpleChPet cp)
    {
        base.SetPetItem(node, cp);
        UINodeHelper.SetActive(node, "select1", false);
        UINodeHelper.SetActive(node, "select4", _selects.Contains(cp));
        UINodeHelper.SetActive(node, "lock", cp.is_fight > 0);
    }

    public override void UpdateList()
    {
        if (has_show)
            FindChild("scroll_rect_list1/content").ToggleGroup?.SelectAll(false);
        _selects.Clear();
        base.UpdateList();
    }

    public void SelectAll()
    {
        if (_selects.Count >= PetDefs.PET_SPLIT_MAX_NUM)
            return;
        // Fills only the free places: with a limit of ten and eight chosen, the first two free
        // pets are added.
        foreach (SimpleChPet sp in _pet_list.Where(sp => !_selects.Contains(sp) && sp.is_fight <= 0))
        {
            _selects.Add(sp);
            if (_selects.Count >= PetDefs.PET_SPLIT_MAX_NUM)
                break;
        }
        UpdateState();
        FindHost<IPetListHandler>()?.UpdatePet(null);
    }

    public void RemoveSelect(SimpleChPet cp)
    {
        _selects.Remove(cp);
        UpdateState();
        FindHost<IPetListHandler>()?.UpdatePet(null);
    }
}
