/*
 * Queues lines and turns each into a nine-sliced bar when the node's mesh is filled. Both AddLine
 * forms store an entry through Add, which marks the graphic dirty; OnFillVBO then brings the ends
 * up to date and passes the bar to SpriteDrawHelper with a matrix. Entries stay queued until
 * Clear, so the next fill draws them again.
 */
namespace fast_ui;

/// <summary>Stretches sprites as bars between points: the connections of a skill tree.</summary>
public class Board : Graphic
{
    public Sprite[] _sps;
    public string[] _ids;

    private readonly List<DrawInfo> _draw_list = [];

    public override Texture mainTexture => _sps is [var first, ..] && first != null ? first.Texture : null;

    public void Clear()
    {
        _draw_list.Clear();
        _node?.SetGraphicDirty();
    }

    public void AddLine(int sprite_idx, Transform t1, int space1, Transform t2, int space2) =>
        Add(new DrawInfo { type = DrawType.Line, sprite_idx = sprite_idx, t1 = t1, t2 = t2, par1 = space1, par2 = space2 });

    public void AddLine(int sprite_idx, Vector3 pos1, int space1, Vector3 pos2, int space2) =>
        Add(new DrawInfo { type = DrawType.Line, sprite_idx = sprite_idx, pos1 = pos1, pos2 = pos2, par1 = space1, par2 = space2 });

    public override void ReloadResources(IResourceLoader loader)
    {
        if (_ids == null)
        {
            return;
        }

        _sps = new Sprite[_ids.Length];
        for (int i = 0; i < _ids.Length; i++)
        {
            loader.GetSprite(_ids[i], out _sps[i]);
        }
    }

    protected override void OnFillVBO(VertexHelper vh)
    {
        foreach (var info in _draw_list)
        {
            OnFillVBO(vh, info);
        }
    }

    private void Add(DrawInfo info)
    {
        _draw_list.Add(info);
        _node?.SetGraphicDirty();
    }

    private void OnFillVBO(VertexHelper vh, DrawInfo info)
    {
        // The cast turns a negative index into a huge one, so one comparison rejects both ends of
        // the range.
        var sprite = (uint)info.sprite_idx < _sps.Length ? _sps[info.sprite_idx] : null;
        if (sprite == null)
        {
            return;
        }

        // The entry is a class instance, so a followed position is stored in it; an end without a
        // transform keeps its given point.
        Follow(info.t1, ref info.pos1);
        Follow(info.t2, ref info.pos2);
        var line = info.pos2 - info.pos1;
        // With ends 100 apart and gaps of 10 and 20, the bar runs from 10 to 80.
        var bar = new Rect(info.par1, -sprite.Rect.Height / 2, line.Length() - info.par1 - info.par2, sprite.Rect.Height);
        if (bar.Width <= 0)
        {
            return;
        }

        // The rotation must come first: in the other order, the offset to the first end would be
        // rotated too.
        SpriteDrawHelper.mat = Matrix4x4.CreateRotationZ(MathF.Atan2(line.Y, line.X)) * Matrix4x4.CreateTranslation(info.pos1);
        SpriteDrawHelper.has_mat = true;
        SpriteDrawHelper.color = Color.White;
        SpriteDrawHelper.GenerateScale9(vh, bar, sprite, fill_center: true);
    }

    private void Follow(Transform end, ref Vector3 position)
    {
        if (end != null)
        {
            position = _node.Transform.InverseTransformPoint(end.Position);
        }
    }
}
