using System.Collections;

namespace fast_ui;

/// <summary>
/// Makes one child node per data entry. An item gets its template's content only while it is in view, and the panel's
/// handler fills only visible items whose data changed, so a long list costs little more than a short one.
/// </summary>
public class List : UIComp
{
    private static readonly List<object> sel_list = [];

    /// <summary>The item template; without one the items are bare nodes.</summary>
    public SceneObject _pfb;

    /// <summary>Light items: each is drawn as one mesh from the template, instead of holding a copy of it.</summary>
    public bool _lt;

    /// <summary>The axes on which a light item takes its size from the filled template.</summary>
    public UseContentSize _isz;

    internal int _item_flags;
    private IEnumerable _data_list;
    private Delegate _handler;
    private int _next_idx;
    private bool _has_spares;

    /// <summary>Items keep their content when they scroll out of view.</summary>
    public bool KeepItems { get; set; }

    public List<UINode> ItemList => _node._children;

    public int ItemCount => _node.Transform.ChildCount;

    public bool HasItem => ItemCount > 0;

    public IEnumerable DataList => _data_list;

    /// <summary>Shows new data. The handler runs later, in the layout pass, for the items that are in view.</summary>
    public void UpdateItems<T>(IEnumerable<T> data_list, UpdateUIHandler<T> handler)
    {
        _data_list = data_list;
        _handler = handler;
        _has_spares = false;
        RebuildAllItems();
        _node._tg?.ResetFreqCheck();
    }

    /// <summary>
    /// Gives the items of a light list new data that draws as the data they show, as a second answer with the same things does: each
    /// item keeps its mesh and carries its new entry. Any other change is shown as <see cref="UpdateItems"/> shows it.
    /// </summary>
    public void ReplaceItems<T>(IReadOnlyList<T> data_list, UpdateUIHandler<T> handler)
    {
        // Only a light item holds nothing but its data: a copied template's nodes may hold parts of the entry they were filled with.
        if (!_lt || _node._tg != null || data_list.Count != ItemList.Count || !Equals(handler, _handler))
        {
            UpdateItems(data_list, handler);
            return;
        }

        _data_list = data_list;
        for (int i = 0; i < data_list.Count; i++)
        {
            ItemList[i].data = data_list[i];
        }

        // As new data does once its first cell in view has its mesh: room for the line of cells that scrolls in next.
        _has_spares = false;
        if (ItemList.Find(static item => item._visible && item._cr != null && !item._cr.Vertices.IsEmpty) is { } shown)
        {
            OnLightItemBuilt(shown);
        }
    }

    /// <summary>Reuses the items by position. The selection follows the data, wherever it moved.</summary>
    public void RebuildAllItems()
    {
        sel_list.Clear();
        _node._tg?.GetSelectedDataList(sel_list);

        int count = 0;
        foreach (object entry in _data_list ?? Array.Empty<object>())
        {
            SetEntry(count < ItemList.Count ? ItemList[count] : AppendItem(), entry);
            count++;
        }

        FreeItemsFrom(count);
        sel_list.Clear();
        _node.RebuildChildrenList();
    }

    public void RepaintItems()
    {
        foreach (UINode item in ItemList)
        {
            item.SetItemDirty();
        }
    }

    public UINode FindItem(object data) => ItemList.Find(item => Equals(item.data, data));

    public override void OnBind(UINode node)
    {
        base.OnBind(node);
        node._list = this;
    }

    public override void SetInitStatus() => NotSupportLightUI();

    public override void ReloadResources(IResourceLoader loader)
    {
        if (_pfb != null)
        {
            loader.LoadTemplate(_pfb);
        }
    }

    internal void PrepDestroy()
    {
        if (_lt)
        {
            FreeItemsFrom(0);
        }
    }

    internal void OnItemVisibleChanged(UINode item)
    {
        if (_pfb == null)
        {
            if (item._visible)
            {
                _node.FireAbout(UIEvent.BecameVisible, item);
            }
        }
        else if (!_lt)
        {
            UpdateContent(item);
        }
    }

    /// <summary>
    /// After the first light item of new data has its mesh: makes room for a line more of them, so that the line that scrolls into
    /// view before any has left it takes no memory.
    /// </summary>
    internal void OnLightItemBuilt(UINode item)
    {
        if (_has_spares || item._cr == null)
        {
            return;
        }

        _has_spares = true;
        item._cr.KeepRoomForMore(CellsInLine);
    }

    internal void UpdateItemUI(UINode node)
    {
        if (!_lt)
        {
            UIUtils.InvokeUpdateUIHandler(_handler, node, node.data);
        }
    }

    private void UpdateContent(UINode item)
    {
        if (item._visible && !item._has_expand)
        {
            item.Expand(_pfb);
            item.SetItemDirty();
        }
        else if (!item._visible && !KeepItems)
        {
            item.Enclose();
        }
    }

    // The cells that come into view together when the list moves on by a line: as many as a grid holds across, else one.
    private int CellsInLine => _node.FindComponent<GridLayoutGroup>() is { _constraint: not GridLayoutGroup.Constraint.Flexible } grid
        ? Math.Max(1, grid._constraint_size)
        : 1;

    private UINode AppendItem()
    {
        UINode item = UIUtils.CreateNewItem(this, "New Item " + _next_idx++);
        item.Transform.SiblingIndex = ItemList.Count;
        _node.AddChild(item);
        return item;
    }

    private void SetEntry(UINode item, object entry)
    {
        item.data = entry;
        item._is_on = sel_list.Contains(entry);
        if (_lt)
        {
            ((light_ui.LightGraphic)item._graphic).SetHandler(entry, _handler);
        }

        item.SetItemDirty();
    }

    private void FreeItemsFrom(int first)
    {
        for (int i = ItemList.Count - 1; i >= first; i--)
        {
            UINode item = ItemList[i];
            ItemList.RemoveAt(i);
            item._parent = null;
            UIUtils.FreeItem(item, _lt);
        }
    }
}
