using fast_ui;
using light_ui;
using Vorl.Engine;

namespace Vorl.Publisher.Ui;

/// <summary>Compiles one template into the nodes and components that the client copies.</summary>
internal sealed partial class TreeBuilder(UiLibrary library, bool withSamples)
{
    private static readonly Vector2 ScreenSize = new(GUIScale.OriScreenWidth, GUIScale.OriScreenHeight);

    /// <summary>Fields that refer to other nodes are set once every node exists and has its place.</summary>
    private readonly Queue<Action> links = [];

    private CompiledTemplate result = null!;

    public CompiledTemplate Build(string id, Element source)
    {
        if (!id.Contains('/'))
            throw source.Place.Fault("a template belongs in a folder of content/ui");

        result = new CompiledTemplate(id);
        Element root = new Expander(library).ExpandRoot(source);
        result.Root = SceneObject.CreateTemplate(root["name"]?.Text ?? Path.GetFileName(id));
        Fill(result.Root, root, ScreenSize);
        while (links.TryDequeue(out Action? link))
            link();
        return result;
    }

    /// <summary>Follows a path as the client does, skipping levels.</summary>
    public static SceneObject Find(SceneObject start, Value path) =>
        path.Text.Split('/').Aggregate(start, (found, name) => CompiledTemplate.NodesOf(found)
            .Select(node => node.SceneObject).Where(obj => obj.Name == name).MinBy(Depth)
            ?? throw path.Fault($"there is no node \"{path.Text}\""));

    private static int Depth(SceneObject obj) => obj.Transform.Parent is { } parent ? Depth(parent.SceneObject) + 1 : 0;

    /// <summary>Returns the node's size on the reference screen.</summary>
    private Vector2 Fill(SceneObject obj, Element element, Vector2 parentSize)
    {
        var rt = obj.AddComponent<RectTransform>();
        var node = obj.AddComponent<UINode>();
        obj.Layer = mygui.UIDefs.UI_LAYER;
        SetAttributes(node, element);
        Vector2 size = Placement.Apply(element, rt, parentSize, NaturalSize(node));

        Vector2 inner = size;
        if (Comp<LayoutGroup>(node) is { } group)
            inner -= new Vector2(group._padd_left + group._padd_right, group._padd_top + group.Padd_bottom);
        Vector2 firstChildSize = FillChildren(node, element, size, inner);
        if (Comp<GridLayoutGroup>(node) is { } grid && grid._cell_size == Vector2.Zero)
            grid._cell_size = firstChildSize;
        return size;
    }

    /// <summary>The one child of a list or of a light graphic is its item, which is stored apart and copied when needed.</summary>
    private Vector2 FillChildren(UINode node, Element element, Vector2 size, Vector2 inner)
    {
        (List? list, LightGraphic? light) = (Comp<List>(node), Comp<LightGraphic>(node));
        if ((list == null && light == null) || element.Children.Count == 0)
        {
            List<Vector2> sizes = element.Children.ConvertAll(child =>
                Fill(node.SceneObject.CreateChild(child["name"]?.Text ?? "node", active: child["hidden"]?.Flag != true), child, size));
            return sizes.FirstOrDefault();
        }

        if (element.Children is [_, var second, ..])
            throw second.Source!.Place.Fault("a list holds one element, its item");

        SceneObject item = BuildItem(element.Children[0], inner);
        list?._pfb = item;
        light?._pfb = item;
        return item.RectTransform!.SizeDelta;
    }

    private SceneObject BuildItem(Element element, Vector2 room)
    {
        var item = SceneObject.CreateTemplate(element["name"]?.Text ?? "item");
        Vector2 size = Fill(item, element, room);

        // An item is measured before it has a parent, so its size must not depend on one.
        RectTransform rt = item.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = Vector2.One / 2;
        rt.SizeDelta = size;
        return item;
    }

    private Vector2? NaturalSize(UINode node) =>
        library.Art.FindSprite(Comp<Image>(node)?._sprite_id ?? "") is { IsSliced: false } sprite
            ? new Vector2(sprite.Width, sprite.Height)
            : null;

    private static T? Comp<T>(UINode node) where T : UIComp => node.Comps.OfType<T>().FirstOrDefault();
}
