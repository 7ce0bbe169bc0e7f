using System.Collections;
using entity;
using fast_ui;
using mygui;

/// <summary>Where a pet list finds the pets to show.</summary>
public interface IPetListData
{
    /// <summary>The pets of one element; 0 for all.</summary>
    List<SimpleChPet> GetPetList(int sort);

    /// <summary>Why the list is empty while the player owns pets, as a string id; null when any pet may show.</summary>
    string EmptyReason => null;
}

/// <summary>Who learns of the selection in a pet list.</summary>
public interface IPetListHandler
{
    /// <summary>Null for none.</summary>
    void UpdatePet(SimpleChPet cp);

    /// <summary>The pet to select by default, 0 for none.</summary>
    int DefaultSelectId(List<SimpleChPet> list);
}

/// <summary>The list of pets that every pet panel embeds, by element, in small or large cards.</summary>
public class PetListLogic : UILogic
{
    private const string StyleKey = "PetListLogic._is_small";
    private const string SelectTask = "PetListLogic";
    private const int SelectDelayMs = 100;

    protected bool _default_select = true;
    protected bool _is_small = true;
    protected bool _save = true;
    protected bool _set_flag = true;
    protected UINode _list;
    protected ScrollRect _scroll;
    protected List<SimpleChPet> _pet_list = [];

    public PetListLogic() => PluginMM.pet.model.PetChangeEvent.AddLisenter(OnPetChange);

    protected static PetModel Pets => PluginMM.pet.model;

    protected override void OnShow()
    {
        Pets.SendGetPetInfo();
        if (_save)
            _is_small = MyPlayerPrefs.GetBoolean(StyleKey);
        FindChild("tap_bar").ToggleGroup.SelectItemByIndex(0);
        SetStyle();
        if (_default_select)
            StartTask(SelectTask, SelectLater());
    }

    private IEnumerator SelectLater()
    {
        yield return SelectDelayMs;
        SelectDefault();
    }

    public void SetStyle()
    {
        string number = _is_small ? "1" : "2";
        SetActive("scroll_rect_list1", _is_small);
        if (FindChild("scroll_rect_list2", raise_error: false) is { } large)
            large.SetActive(!_is_small);
        if (FindChild("bottom_info/btn_list/pic", raise_error: false) is { } pic)
            UINodeHelper.SetSprite(pic, "pet/btn_list" + (_is_small ? 2 : 1));

        int selected = _list?.ToggleGroup?.GetSelectedIndex() ?? -1;
        _list = FindChild("scroll_rect_list" + number + "/content");
        _scroll = FindChild<ScrollRect>("scroll_rect_list" + number);

        // The note watches the list in use: the other one stays empty while hidden.
        if (FindChild<ListState>("list_empty", raise_error: false) is { } empty)
            empty._list = _list;
        UpdateList();
        if (selected >= 0)
            _list.ToggleGroup?.SelectItemByIndex(selected);
    }

    public virtual void UpdateList()
    {
        if (!has_show)
            return;
        IPetListData data = FindHost<IPetListData>();
        _pet_list = data?.GetPetList(GetSort()) ?? [];
        _list.list.UpdateItems(_pet_list, SetPetItem);
        SetEmptyNote(data?.EmptyReason);
        if (FindChild("bottom_info/Text", raise_error: false) is { } count)
            count.SetText(Lang.GetString("pet_sl", Pets.GetPetCount()));
    }

    // A list that shows only some pets is empty for its own reason when there are pets: "no pets yet" would be untrue.
    private void SetEmptyNote(string reason)
    {
        if (FindChild("list_empty", raise_error: false) is not { } note)
            return;
        string id = reason != null && Pets.GetPetCount() > 0 ? reason : "pet_none";
        note.SetText(Lang.GetString(id));
    }

    /// <summary>The element of the chosen tab, from its name's number.</summary>
    public int GetSort() =>
        FindChild("tap_bar").ToggleGroup.GetSelectedId() is { } id && int.TryParse(id.Split('_').ElementAtOrDefault(1), out int sort) ? sort : 0;

    public virtual void SetPetItem(UINode node, SimpleChPet cp)
    {
        if (_is_small)
            PetUtils.SetPetItem(node, cp);
        else
            PetUtils.SetPetItem2(node, cp);
        UINodeHelper.SetActive(node, "select1", true);

        int state = Pets.GetPetFightState(cp.id);
        UINodeHelper.SetActive(node, "icon_ status", state > 0);
        if (state > 0)
            UINodeHelper.SetSprite(node, "icon_ status", state == 1 ? "pet/icon_play" : "pet/icon_help");
        if (_set_flag)
            UINodeHelper.SetActive(node, "red_dot", Pets.CanTisheng(cp.id));
    }

    /// <summary>Draws every card again, for a change of selection; a card scrolled out of view has no children until it comes back.</summary>
    public void UpdateState() => _list.list.RepaintItems();

    protected override void OnClick(string id)
    {
        if (id != "btn_list")
            return;
        _is_small = !_is_small;
        if (_save)
            MyPlayerPrefs.SetBoolean(StyleKey, _is_small);
        SetStyle();
    }

    protected override void OnChanged(string id)
    {
        if (id == "content")
            FindHost<IPetListHandler>()?.UpdatePet(_list.ToggleGroup.GetSelectedData<SimpleChPet>());
        else if (id == "tap_bar")
            UpdateList();
    }

    protected virtual void OnPetChange()
    {
        if (!has_show)
            return;
        UpdateList();
        if (_default_select)
        {
            _default_select = false;
            StartTask(SelectTask, SelectLater());
        }
    }

    public void SelectDefault()
    {
        if (!has_show || _pet_list.Count == 0 || FindHost<IPetListHandler>() is not { } host)
            return;

        int id = host.DefaultSelectId(_pet_list);
        if (id < 1)
            id = Pets.FindFirstInTeam() is > 0 and var first ? first : _pet_list[0].id;
        int index = _pet_list.FindIndex(sp => sp.id == id);
        if (index < 0)
            return;

        _list.ToggleGroup.SelectItemByIndex(index);
        _scroll.MoveToIndex(index, MoveFlags.AlignCenter);
        host.UpdatePet(_pet_list[index]);
    }

    /// <summary>The nearest logic above this list that offers the interface.</summary>
    protected T FindHost<T>() where T : class
    {
        for (UINode at = node.parent; at != null; at = at.parent)
        {
            if (UIUtils.FindEventHandler<UILogic>(at) is T host)
                return host;
        }
        return null;
    }
}
