namespace vorl_anim;

/// <summary>The reasons to show a part. It shows only with all of them.</summary>
[Flags]
public enum PartVisualMask
{
    /// <summary>The game wants it shown.</summary>
    Logic = 1,

    /// <summary>It has not faded out.</summary>
    Alpha = 2,

    /// <summary>Its own animation has posed it.</summary>
    Anim = 4,

    All = Logic | Alpha | Anim,
}

/// <summary>One built item of a body. Changes to its look are collected and reach its renderer once a frame.</summary>
public abstract partial class AnimPartBase : Component
{
    private const float NextLateUpdate = float.Epsilon;

    [NotStored] public ItemInfo item;
    public int slot_id;

    /// <summary>The slot whose archive gave the item, and whose colours it wears.</summary>
    public int src_slot_id;

    /// <summary>The builder that may destroy the node.</summary>
    public AnimBuilder owner;

    private PartVisualMask _visible_mask;

    // When the renderer next follows the mask; 0 when nothing is pending.
    private float _tmp_hide_expire;

    public abstract Renderer render { get; }

    /// <summary>A part with work of its own in every late update, which the body must call each frame.</summary>
    protected virtual bool HasLateWorkEachFrame => false;

    public PartInfo part_info => item.part;

    public virtual Transform FindBone(string name) => Transform;

    public virtual void Init(AnimBuilder builder, ItemInfo item, EditorLog log)
    {
        this.item = item;
        slot_id = (int)item.slot;
        src_slot_id = (int)item.from;
        _visible_mask = PartVisualMask.All;
        _raw_mats = AnimBuilder.CreateCopy(builder.GetMaterials(item));
        _mat_changed = true;
    }

    /// <summary>
    /// Shows the part when its time has come and hands its renderer what changed. The body calls it only when one of its parts has
    /// noted late work: a part with none would do nothing here.
    /// </summary>
    public virtual void DoLateUpdate()
    {
        if (_tmp_hide_expire == NextLateUpdate || (_tmp_hide_expire > 0 && _tmp_hide_expire <= AppTime.time))
        {
            _tmp_hide_expire = 0;
            render.Enabled = _visible_mask == PartVisualMask.All;
        }

        UpdateFlashColors();
        ApplyRenderParams();

        // A show still to come and a flash are looked at again in the next frame.
        if (HasLateWorkEachFrame || _tmp_hide_expire > 0 || _flash_infos != null)
            NoteLateWork();
    }

    public virtual void Attach(Transform root, AnimFramework fw) => TransformUtils.SetParentAndAlign(Transform, root);

    public virtual void Detach()
    {
    }

    /// <summary>Gets ready to be drawn before the late update.</summary>
    public virtual void PrepareRenderer() => ApplyRenderParams();

    public bool GetVisible(PartVisualMask mask) => (_visible_mask & mask) != 0;

    /// <summary>Hides at once, but shows only in the next late update, when the part is posed and dressed.</summary>
    public void SetVisible(PartVisualMask mask, bool value)
    {
        var changed = value ? _visible_mask | mask : _visible_mask & ~mask;
        if (changed == _visible_mask)
            return;

        _visible_mask = changed;
        if (!value)
            render.Enabled = false;
        else if (_tmp_hide_expire == 0)
            _tmp_hide_expire = NextLateUpdate;
        NoteLateWork();
    }

    /// <summary>Hides the part for <paramref name="duration"/>, or lets it show again after <paramref name="delay"/>.</summary>
    public void SetTempVisible(bool visible, float delay, float duration)
    {
        if (!visible)
            render.Enabled = false;
        _tmp_hide_expire = MathF.Max(AppTime.time + (visible ? delay : duration), NextLateUpdate);
        NoteLateWork();
    }

    public void SetLayer(int layer, bool cast_shadow)
    {
        SceneObject.Layer = layer;
        render.CastsShadows = cast_shadow;
        NoteLookChange();
    }

    protected override void Destroyed()
    {
        _body_looks?.Add();
        objcleaner.Destroy(ref _raw_mats);
        objcleaner.Destroy(ref _tmp_mats);
        _default_tex = null;
        _curr_tex = null;
        _flash_infos = null;
    }
}
