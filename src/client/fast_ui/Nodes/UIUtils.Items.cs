/*
 * Creates, reuses and frees the items of a list, and adds single light graphics to a node. A light
 * list draws its items from UINodePool and FreeItem hands them back there, while other items are
 * created new and destroyed. New items come back unbound, so the caller must still put them into
 * the node tree, whereas AddLightGraphic binds its node itself.
 */
using light_ui;

namespace fast_ui;

public static partial class UIUtils
{
    /// <summary>
    /// Bits of List._item_flags, where 0 means not chosen yet.
    /// </summary>
    private const int ItemHasToggle = 1;
    private const int ItemHasButton = 2;

    /// <summary>Makes an unbound item under the list's node, shaped like the list's template.</summary>
    public static UINode CreateNewItem(List list, string name)
    {
        UINode item = list._lt ? CreateLightItem(list, name) : UINode.Create(name);
        item.Transform.SetParent(list.node.Transform, false);
        item.Transform.LocalPosition = Vector3.One;
        item.Transform.LocalScale = Vector3.One;
        CopyTemplateRect(item, list._pfb);
        return item;
    }

    public static void FreeItem(UINode item, bool is_lt)
    {
        if (is_lt)
        {
            UINodePool.Add(item);
            return;
        }

        // Lists inside the item may hold pooled nodes.
        item.PrepDestroy();
        // Only the scene parent is cut here; Destroy still needs the node's _parent to mark the
        // layout and leave its child list.
        item.Transform.SetParent(null, false);
        item.Destroy();
    }

    /// <summary>Takes a reusable item out of <paramref name="node_list"/>: any for light lists, else one with equal data.</summary>
    public static UINode FindItem(bool is_lt, int index, List<UINode> node_list, object data)
    {
        // A light search starts at the item's own index: for index 2 with slot 2 already taken, it
        // tries slot 3 next and never slots 0 or 1.
        for (int i = is_lt ? index : 0; i < node_list.Count; i++)
        {
            UINode item = node_list[i];
            if (item != null && (is_lt || Equals(item.data, data)))
            {
                item.data = data;
                // The slot is emptied, not removed, so later searches by index still line up.
                node_list[i] = null;
                return item;
            }
        }

        return null;
    }

    public static int GetListItemFlags(List list)
    {
        if (list._item_flags == 0)
        {
            // Binding fills _tg, so the list's node must be bound before the first call, whose
            // answer is kept.
            list._item_flags = list.node._tg is null ? ItemHasButton : ItemHasToggle;
        }

        return list._item_flags;
    }

    /// <summary>Adds a pooled node that draws the template as one mesh; <see cref="UINodePool.Add"/> takes it back.</summary>
    public static UINode AddLightGraphic(string name, UINode parent, SceneObject template)
    {
        UINode node = UINodePool.Get(name);
        // The node is still unbound, so this only stores the component; AddChild below binds it
        // once, with its rect in place.
        node.AddComp(new LightGraphic { _pfb = template });
        node.Transform.SetParent(parent.Transform, false);
        CopyTemplateRect(node, template);
        parent.AddChild(node);
        return node;
    }

    private static UINode CreateLightItem(List list, string name)
    {
        UINode item = UINodePool.Get(name);
        item.AddComp(new LightGraphic { _pfb = list._pfb });
        int flags = GetListItemFlags(list);
        if ((flags & ItemHasToggle) != 0)
        {
            item.AddComp<Toggle>();
        }

        if ((flags & ItemHasButton) != 0)
        {
            item.AddComp<Button>();
        }

        if (list._isz != UseContentSize.None)
        {
            item.AddComp(new LayoutElement { _use_content = list._isz });
        }

        return item;
    }

    private static void CopyTemplateRect(UINode node, SceneObject template)
    {
        if (template != null)
        {
            TransformUtils.CopyFrom(node.rt, template.RectTransform);
        }
    }
}
