/*
 * Stores no selection of its own: each query reads the _is_on flags of the node's children.
 * SetToggle applies the group's rules, changes the items and reports the result, while SelectAll
 * and SelectItemByFunc call SetDirect on the items without those rules, the FireChange call or the
 * count. The selectors for a single item find it and hand it to its own Set, doing nothing when
 * there is no match.
 */
namespace fast_ui;

/// <summary>Makes a selection of the on states of its node's children: tabs, list rows, check boxes.</summary>
public class ToggleGroup : UIComp
{
    /// <summary>Code that selects two different items within this many seconds is probably fighting itself.</summary>
    private const float MinCodeChangeInterval = 1;

    public bool _dont_change;
    public bool _allow_multi;
    public bool _allow_empty;

    private string _last_id;
    private float _last_time;

    /// <summary>Grows with every change that passes through the group's rules.</summary>
    public int ChangeCount { get; private set; }

    private List<UINode> Items => _node._children;

    public override void OnBind(UINode node)
    {
        base.OnBind(node);
        node._tg = this;
        ResetFreqCheck();
    }

    public void ResetFreqCheck()
    {
        // With no last id, the next selection has nothing to be compared with and cannot be logged
        // as too fast.
        _last_id = null;
        _last_time = 0;
    }

    public void SetToggle(UINode node, bool is_on, bool is_click)
    {
        // In a single-choice group without _allow_empty, switching an item off is refused, so one
        // selected stays on. Multi-choice groups skip this test.
        bool wouldEmpty = !_allow_multi && !is_on && !_allow_empty;
        if (_dont_change || wouldEmpty || !_node.FirePreChange(node, is_click))
        {
            return;
        }

        if (!_allow_multi && is_on)
        {
            // Clears the clicked node too, so its own SetDirect must come after this.
            SelectAll(false);
            if (!is_click)
            {
                CheckFreq(node.name);
            }
        }

        node.SetDirect(is_on, false);
        // Counted before the event, so a handler already sees the new number.
        ChangeCount++;
        _node.FireChange(node, is_click);
    }

    public void SelectItemById(string id, bool value = true) => SelectItemByNode(Items.Find(item => item.name == id), value);

    public void SelectItemByData(object data, bool value = true) => SelectItemByNode(Items.Find(item => Equals(item.data, data)), value);

    public void SelectItemByIndex(int index, bool value = true) => SelectItemByNode(ListUtils.SafeGet(Items, index), value);

    public void SelectItemByNode(UINode node, bool value = true) => node?.Set(value, false);

    /// <summary>Sets every item, whatever the group's rules say.</summary>
    public void SelectAll(bool value)
    {
        foreach (UINode item in Items)
        {
            item.SetDirect(value, false);
        }
    }

    public void SelectItemByFunc<T>(Func<T, bool> func)
    {
        foreach (UINode item in Items)
        {
            // T must fit the data of every item, or the cast throws.
            item.SetDirect(func((T)item.data), false);
        }
    }

    public void SelectItemByDataList(System.Collections.IList list) => SelectItemByFunc<object>(list.Contains);

    public UINode GetSelectedItem() => ListUtils.SafeGet(Items, GetSelectedIndex());

    /// <summary>
    /// The first child that is on wins in a multi-choice group; -1 means none.
    /// </summary>
    public int GetSelectedIndex() => Items.FindIndex(static item => item._is_on);

    public string GetSelectedId() => GetSelectedItem()?.name;

    public object GetSelectedData() => GetSelectedItem()?.data;

    /// <summary>
    /// For a value type, no selection looks the same as a selected default, such as 0.
    /// </summary>
    public T GetSelectedData<T>() => GetSelectedData() is T selected ? selected : default;

    public List<UINode> GetSelectedItemList() => Items.FindAll(static item => item._is_on);

    public List<T> GetSelectedDataList<T>(List<T> list = null)
    {
        list ??= [];
        // A list passed in loses its old content.
        list.Clear();
        foreach (UINode item in Items)
        {
            if (item._is_on)
            {
                list.Add((T)item.data);
            }
        }

        return list;
    }

    public bool HasSelection() => GetSelectedIndex() >= 0;

    public bool IsNodeOn(UINode node) => node._is_on;

    private void CheckFreq(string id)
    {
        // Repeating an id keeps the old time: A at 10.0, A at 10.8 and B at 11.2 gives 1.2
        // seconds, so nothing is logged.
        if (id == _last_id)
        {
            return;
        }

        if (_last_id is not null && AppTime.time - _last_time < MinCodeChangeInterval)
        {
            Log.LogError("ToggleGroup 变化太快! {0}=>{1}, path:{2}", _last_id, id, _node.GetPath());
        }

        _last_id = id;
        _last_time = AppTime.time;
    }
}
