/*
 * Shows a sprite by choosing, from the draw type, the SpriteDrawHelper method that builds its
 * quads. The sprite is set directly or found by its id in ReloadResources, and OnFillVBO passes it
 * through GetSprite before drawing. The helper keeps its colour and matrix switch in static
 * fields, so both are set before the call.
 */
namespace fast_ui;

/// <summary>Draws one sprite: plain, sliced, tiled or partly filled.</summary>
public class Image : Graphic
{
    public Sprite _sprite;
    public string _sprite_id;

    /// <summary>In light UI, keeps later graphics from being merged into a batch beneath this one.</summary>
    public bool _nopass;
    /// <summary>
    /// Inside this class the name means the nested enumeration, not the namespace's DrawType that
    /// DrawInfo uses.
    /// </summary>
    public DrawType _type;

    /// <summary>For <see cref="DrawType.Scale9"/>, whether the centre is drawn; for <see cref="DrawType.Radar"/>, clockwise.</summary>
    public bool _fill_flag;
    public FillMethod _fill_method;
    public float _fill_amount;
    /// <summary>
    /// Its meaning depends on the fill method: 1 is Right for Horizontal, but TopLeft for Radar90.
    /// </summary>
    public int _fill_origin;

    public enum DrawType
    {
        Simple,
        Scale9,
        Scale9_Repeat,
        Scale25,
        Radar,
    }

    /// <summary>
    /// Goes through GetSprite as OnFillVBO does, so that the texture belongs to the sprite whose
    /// UVs are drawn.
    /// </summary>
    public override Texture mainTexture => GetSprite(_sprite) is var sprite && sprite != null ? sprite.Texture : null;

    public void SetSprite(Sprite sp) => ChangeContent(ref _sprite, sp);

    public override void OnClear()
    {
        base.OnClear();
        // The id is kept, so ReloadResources can find the sprite again.
        _sprite = null;
    }

    public override void ReloadResources(IResourceLoader loader)
    {
        base.ReloadResources(loader);
        if (!string.IsNullOrEmpty(_sprite_id))
        {
            loader.GetSprite(_sprite_id, out _sprite);
        }
    }

    public override DrawFlags GetDrawFlags() => _nopass ? DrawFlags.NoPass : DrawFlags.None;

    public override float GetBestSize(int axis)
    {
        if (_sprite == null)
        {
            return 0;
        }

        return _type == DrawType.Scale9 ? _sprite.MinSize[axis] : _sprite.Rect.Size[axis];
    }

    protected override void OnFillVBO(VertexHelper vh)
    {
        var sprite = GetSprite(_sprite);
        if (sprite == null)
        {
            return;
        }

        var rect = _node.GetPixelAdjustedRect();
        SpriteDrawHelper.color = GetColor(_color);
        // A Board leaves this switch on after drawing, and its matrix would otherwise move this
        // image.
        SpriteDrawHelper.has_mat = false;
        switch (_type)
        {
            case DrawType.Simple:
                SpriteDrawHelper.GenerateSimple(vh, rect, sprite);
                break;
            case DrawType.Scale9:
                SpriteDrawHelper.GenerateScale9(vh, rect, sprite, _fill_flag);
                break;
            case DrawType.Scale9_Repeat:
                SpriteDrawHelper.GenerateScale9Repeat(vh, rect, sprite);
                break;
            case DrawType.Scale25:
                SpriteDrawHelper.GenerateSlicedSprite25(vh, rect, sprite);
                break;
            case DrawType.Radar:
                SpriteDrawHelper.GenerateRadar(vh, rect, sprite, _fill_method, _fill_origin, _fill_amount, _fill_flag, _node._rt.Pivot);
                break;
        }
    }
}
