/*
 * Keeps the choice behind an advance: one main pet and the pets it will eat. A click runs from
 * OnClick to Tap, which refuses unfit cards with a tip, and on to Select, which changes _main_id
 * and _sub_ids, tells the handler and repaints the cards. The handler reads the materials back
 * through GetSubPet and GetSubIds. CancelMain and CancelSub undo a choice by calling Select again
 * with an id that is already chosen.
 */
using entity;
using fast_ui;

/// <summary>Who the advance list tells of its choice.</summary>
public interface IPetJinjieListHandler
{
    void SelectMain(SimpleChPet cp);

    void SelectSub(int idx, SimpleChPet cp);

    int DefaultSelectId();
}

/// <summary>The advance tab's list: the pet to advance first, then the pets that it eats.</summary>
public class PetJinjieListLogic : PetListLogic
{
    /// <summary>
    /// Holds the id of the player's own pet record, as _sub_ids does, not the pet_id of its kind; 0
    /// means that no main pet is chosen.
    /// </summary>
    public int _main_id;
    public readonly List<int> _sub_ids = [];

    public PetJinjieListLogic()
    {
        // With this off the base starts no delayed selection of its own, since OnShow asks the
        // handler instead; _set_flag is off because SetPetState decides the red dot.
        _default_select = false;
        _is_small = true;
        _save = false;
        _set_flag = false;
    }

    private IPetJinjieListHandler Handler => FindHost<IPetJinjieListHandler>();

    private SimpleChPet Main => Pets.GetSimplePet(_main_id);

    /// <summary>
    /// Null without a main pet or without a row for the next quality, and CanBeAdded then refuses
    /// every pet.
    /// </summary>
    private PetQualityBase Next => Main is { } main && DB.PetQualityBase.HasKey(main.quality + 1) ? DB.PetQualityBase[main.quality + 1] : null;

    protected override void OnShow()
    {
        Clear();
        base.OnShow();
        if (Handler is not { } handler)
            return;
        int id = handler.DefaultSelectId();
        if (id > 0)
            Select(id);
        else
            handler.SelectMain(null);
    }

    protected override void OnPetChange()
    {
        if (!has_show)
            return;
        // The chosen pets may be gone after a change, so the ids are dropped before the base draws
        // the cards from them.
        Clear();
        base.OnPetChange();
        Handler?.SelectMain(null);
    }

    private void Clear()
    {
        _main_id = 0;
        _sub_ids.Clear();
    }

    public bool CanBeAdded(int id)
    {
        if (Main is not { } main || id == _main_id || _sub_ids.Contains(id) || Next is not { } next)
            return false;
        if (_sub_ids.Count >= next.up_num || Pets.GetSimplePet(id) is not { } sp)
            return false;
        if (sp.is_fight > 0 || sp.quality != next.up_quality)
            return false;
        // The rule comes from the row of the quality to reach: a main pet of quality 4 reads row
        // 5. There 0 asks for the same pet_id, 1 for the same sort, and other values take any pet
        // that passed the tests above.
        return next.up_sort_id switch
        {
            0 => sp.pet_id == main.pet_id,
            1 => PetModel.IsSortSame(sp.pet_id, main.pet_id),
            _ => true,
        };
    }

    public void Select(int id)
    {
        if (_main_id == 0)
        {
            if (Pets.GetSimplePet(id) is not { } sp || PetUtils.IsMaxQuality(sp.pet_id, sp.quality))
                return;
            _main_id = id;
            Handler?.SelectMain(sp);
        }
        else if (id == _main_id)
        {
            Clear();
            Handler?.SelectMain(null);
        }
        else if (_sub_ids.Remove(id))
        {
            // The remaining ids close up, so the slot that falls empty is at the new count:
            // removing the first of two reports index 1.
            Handler?.SelectSub(_sub_ids.Count, null);
        }
        else if (CanBeAdded(id))
        {
            // Added before the handler is told, because the handler redraws its slots from this
            // list.
            _sub_ids.Add(id);
            Handler?.SelectSub(_sub_ids.Count - 1, Pets.GetSimplePet(id));
        }
        UpdateState();
    }

    public SimpleChPet GetSubPet(int idx) => idx < _sub_ids.Count ? Pets.GetSimplePet(_sub_ids[idx]) : null;

    /// <summary>
    /// Gives the records' own ids for true and their pet_id for false, in the same order; null, not
    /// an empty array, when no material is chosen.
    /// </summary>
    public int[] GetSubIds(bool is_ch) =>
        _sub_ids.Count == 0 ? null : [.. _sub_ids.Select(id => is_ch ? id : Pets.GetSimplePet(id).pet_id)];

    public void CancelMain()
    {
        if (_main_id > 0)
            Select(_main_id);
    }

    public void CancelSub()
    {
        if (_sub_ids.Count > 0)
            Select(_sub_ids[^1]);
    }

    public SimpleChPet GetPet(int id) => _pet_list.Find(sp => sp.id == id);

    protected override void OnPreChange(string id)
    {
        if (id == "content")
            CancelChange();
    }

    protected override void OnClick(string id)
    {
        if (id.Contains("Item") && cur_event_data.sender.FindData<SimpleChPet>() is { } sp)
            Tap(sp);
        // The base still has to see the click, as it handles btn_list.
        base.OnClick(id);
    }

    private void Tap(SimpleChPet sp)
    {
        if (_main_id == 0 && PetUtils.IsNormal(sp.quality))
        {
            BaseMM.notice.ShowTip(Lang.GetString("pet_xy"));
            return;
        }
        // The main pet and chosen materials pass this test, so that a second tap can take them
        // back.
        if (_main_id != 0 && sp.id != _main_id && !_sub_ids.Contains(sp.id) && !CanBeAdded(sp.id))
        {
            BaseMM.notice.ShowTip(Lang.GetString(sp.is_fight > 0 ? "pet_wf" : "pet_wf2"));
            return;
        }
        Select(sp.id);
    }

    public override void SetPetItem(UINode node, SimpleChPet cp)
    {
        base.SetPetItem(node, cp);
        SetPetState(node, cp);
    }

    /// <summary>Marks the card with the one state that applies first: main pet, material, a fit material, or locked.</summary>
    private void SetPetState(UINode node, SimpleChPet cp)
    {
        // Also turns off select1, which the base has just turned on, so this must run after
        // base.SetPetItem.
        foreach (string mark in (string[])["select1", "select2", "select3", "pic_better", "lock"])
            UINodeHelper.SetActive(node, mark, false);

        string shown = cp.id == _main_id ? "select2"
            : _sub_ids.Contains(cp.id) ? "select3"
            : CanBeAdded(cp.id) ? "pic_better"
            : _main_id != 0 || PetUtils.IsMaxQuality(cp.pet_id, cp.quality) ? "lock"
            : null;
        if (shown != null)
            UINodeHelper.SetActive(node, shown, true);
        UINodeHelper.SetActive(node, "red_dot", Pets.CanJinjie(cp.id, false));
    }
}
