/*
 * Places floating texts over scene objects and recycles them. OnInit collects the children of the
 * root node as templates, keyed by name. A caller fills the shared builder and calls PlayText,
 * which takes a copy of the template from the cache, positions it, gives it the built sprites and
 * starts it. When its time is up, the FightText calls DestroyFightText, which returns the copy to
 * the cache.
 */
using fast_ui;
using mygui;

/// <summary>The numbers and words that float above fighters.</summary>
public partial class FightTextPanel : MyPanel
{
    public const string atlas_name = "fight_text";

    private const int ITEM_CACHE_MAX_NUM = 25;
    private const float HeightAboveFeet = 2;

    // Texts of one object are raised by a random amount, so that they don't cover each other.
    private const float MinScatter = 25;
    private const float MaxScatter = 47.5f;

    /// <summary>
    /// Shared by all callers and holding one description at a time, so fill it and call PlayText
    /// without showing another text in between.
    /// </summary>
    public static readonly FightTextBuilder builder = new(atlas_name);

    private readonly Dictionary<string, UINode> _seeds = [];
    private UINode _root_rt;
    private UIGoItemCache _item_cache;

    public FightTextPanel() : base("fight_text/fight_text_panel")
    {
        _depth = PanelDepth.FightText;
        _mouse_enabled = false;
        _hide_when_leave_scene = false;
    }

    /// <summary>Shows what <see cref="builder"/> describes.</summary>
    public void PlayText(ObjBehaviour obj, string anim_type, int attacker_type, string key, float offset)
    {
        FightText text = AddFightText(obj, anim_type, offset);
        if (text == null)
            return;

        text.SetSpriteList(builder.Build());
        text.PlayOnce(obj != null ? obj.Data.aoi_id : 0);
    }

    public FightText AddFightText(ObjBehaviour obj, string anim_type, float offset)
    {
        Vector2 pos = default;
        // Without an object no position is worked out, and the text stays where the cache left it.
        if (!has_show || obj != null && !CalculateLocalPos(obj, out pos))
            return null;

        if (!_seeds.TryGetValue(anim_type, out UINode seed))
        {
            Log.LogError("AddFightText, 找不到动画! anim_type:{0}", anim_type);
            return null;
        }

        // Made on first use, because it needs the root node that OnInit finds.
        _item_cache ??= new UIGoItemCache(null, _root_rt, ITEM_CACHE_MAX_NUM);
        UINode item = _item_cache.Get(false, seed);
        if (obj != null)
            item.Transform.LocalPosition = new Vector3(pos.X, pos.Y + offset, 0);

        // A recycled copy already carries its FightText, so the component is reused and its fields
        // are overwritten.
        var text = SceneNodeUtils.GetOrAddComponent<FightText>(item.SceneObject);
        (text.anim_type, text.panel, text.obj) = (anim_type, this, obj);
        return text;
    }

    /// <summary>The point above the object's head; false when that is behind the camera.</summary>
    public bool CalculateLocalPos(ObjBehaviour obj, out Vector2 pos)
    {
        pos = default;
        (Camera world_camera, Camera ui_camera) = (Camera.Main, UIManager.RootCamera);
        if (world_camera == null)
            return false;

        Vector3 in_view = world_camera.WorldToViewport(obj.Transform.Position + Vector3.UnitY * HeightAboveFeet);
        // A point behind the camera would still project onto the screen, in a place where the
        // object isn't.
        if (in_view.Z <= 0)
            return false;

        _root_rt.ScreenToLocal(ui_camera.ViewportToScreen(in_view).AsVector2(), ui_camera, out pos);
        // The caller's offset comes on top of this: an offset of 30 lifts the text by 55 to 77.5
        // in all.
        pos.Y += Dice.Range(MinScatter, MaxScatter);
        return true;
    }

    /// <summary>
    /// After OnTerm the cache is null, so a text that ends late is simply not released.
    /// </summary>
    public void DestroyFightText(FightText text) => _item_cache?.Release(text.node);

    public void ClearFightText(string anim_type) => _item_cache?.ReleaseAll(anim_type);

    protected override void OnInit()
    {
        _root_rt = FindChild("fight_text_panel");
        foreach (UINode seed in _root_rt.Children)
        {
            _seeds[seed.name] = seed;
            seed.SetActive(false);
        }
    }

    protected override void OnTerm()
    {
        _item_cache = null;
        _seeds.Clear();
    }
}
