using fast_ui;

namespace randmap;

/// <summary>Turns the minimap's picture into a drawing of the dungeon's explored blocks.</summary>
public class SmallmapBehaviour : Component, IDestroy
{
    private SmallmapRawImage _img;

    public SmallmapRawImage img => _img;

    /// <summary>Null in a scene that is no random dungeon.</summary>
    public static SmallmapBehaviour CheckInit(UINode node)
    {
        if (PluginMM.scene.randmap == null)
            return null;

        SmallmapBehaviour behaviour = node.SceneObject.GetOrAddComponent<SmallmapBehaviour>();
        behaviour.Init(node);
        return behaviour;
    }

    public void Init(UINode node)
    {
        if (node.raw_image != null)
            node.RemoveComp(node.raw_image);

        _img = node.AddComp<SmallmapRawImage>();
        _img.Init();
    }

    public bool IsVisible(BlockBehaviour block) => _img.IsVisible(block);

    public void Destroy() => DestroyNow(this);

    protected override void LateTick() => _img?.RefillIfChanged();

    protected override void Destroyed() => _img?.MyDestroy();
}
